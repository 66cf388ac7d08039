using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Scroll;

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>
/// A window onto a larger <see cref="Content"/> child that the player drags or wheels along one
/// axis; it shows the content only inside its own rectangle. Scrolling stops hard at both ends and
/// glides on after a fling. A paged view snaps to whole pages, each as long as the view itself.
/// </summary>
public sealed class ScrollView : Behaviour, IClipsChildren
{
    /// <summary>Distance moved before a press turns into a drag.</summary>
    public const float DragThreshold = 12f;
    const float FlickSpeed = 600f;
    const float VelocitySmoothing = 10f;

    Node? _content;
    ScrollAxis _axis = ScrollAxis.Vertical;
    int _currentPage;

    public ScrollAxis Axis
    {
        get => _axis;
        set { _axis = value; PinContent(); }
    }
    /// <summary>When off, drags and the wheel leave the content where it is.</summary>
    public bool Scrollable { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float WheelStep { get; set; } = 120f;

    public bool Paged { get; set; }
    /// <summary>How quickly a paged view settles on its page (per second).</summary>
    public float SnapRate { get; set; } = 12f;
    public event Action<int>? PageChanged;

    public float Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>The scrolled child; it is pinned by its start edge (top, or left) to the view's start edge.</summary>
    public Node? Content
    {
        get => _content;
        set { _content = value; PinContent(); }
    }

    void PinContent()
    {
        if (_content is null) return;
        if (_axis == ScrollAxis.Vertical)
        {
            _content.Anchor = _content.Anchor with { Y = 0 };
            _content.Pivot = _content.Pivot with { Y = 0 };
        }
        else
        {
            _content.Anchor = _content.Anchor with { X = 0 };
            _content.Pivot = _content.Pivot with { X = 0 };
        }
    }

    public float ViewLength => Along(Node.EffectiveSize);
    float ContentLength => _content is null ? 0 : Along(_content.EffectiveSize);
    public float MaxOffset => MathF.Max(0, ContentLength - ViewLength);

    /// <summary>How far the content is scrolled from its start, 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => _content is null ? 0 : -Along(_content.LocalPosition);
        set
        {
            if (_content is null) return;
            var offset = Math.Clamp(value, 0, MaxOffset);
            var position = _content.LocalPosition;
            if (Axis == ScrollAxis.Vertical) position.Y = -offset;
            else position.X = -offset;
            _content.LocalPosition = position;
        }
    }

    /// <summary>0 at the start (top or left) to 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = Math.Clamp(value, 0, 1) * MaxOffset;
    }

    /// <summary>Scrolls so that a node inside the content starts at the view's start edge (as far as the content allows).</summary>
    public void ScrollTo(Node item)
    {
        if (_content is null || !Matrix3x2.Invert(_content.WorldMatrix, out var toContent)) return;
        var rect = item.LocalRect;
        var start = Vector2.Transform(new Vector2(rect.X, rect.Y), item.WorldMatrix * toContent);
        Velocity = 0;
        Offset = Along(start) - Along(new Vector2(_content.LocalRect.X, _content.LocalRect.Y));
    }

    public int PageCount => _content?.Children.Count(c => c.ActiveSelf && !c.IsDestroyed) ?? 0;
    public int CurrentPage => _currentPage;

    /// <summary>Makes a page current; the view glides there, or jumps when not animated.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        var page = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        Velocity = 0;
        if (!animate) Offset = page * ViewLength;
        if (page == _currentPage) return;
        _currentPage = page;
        PageChanged?.Invoke(page);
    }

    protected override void Update() => Step(App.Current.Time.UnscaledDeltaTime);

    /// <summary>Advances gliding and snapping by one frame.</summary>
    public void Step(float deltaSeconds)
    {
        if (_content is null || IsDragging || deltaSeconds <= 0) return;
        if (Paged)
        {
            var target = Math.Clamp(_currentPage * ViewLength, 0, MaxOffset);
            var next = Offset + (target - Offset) * (1 - MathF.Exp(-SnapRate * deltaSeconds));
            Offset = MathF.Abs(target - next) < 0.5f ? target : next;
            return;
        }
        if (!Inertia || Velocity == 0) return;
        var before = Offset;
        Offset = before + Velocity * deltaSeconds;
        Velocity *= MathF.Pow(DecelerationRate, deltaSeconds);
        // Stopped at an end, or too slow to see.
        if (MathF.Abs(Velocity) < 1f || Offset == before) Velocity = 0;
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        Velocity = 0;
    }

    /// <summary>Follows the pointer by a movement on the canvas.</summary>
    internal void Drag(Vector2 canvasDelta, float deltaSeconds)
    {
        if (!Scrollable) return;
        var moved = -Along(canvasDelta) / Placement.VerticalScale(Node.WorldMatrix);
        var before = Offset;
        Offset = before + moved;
        if (deltaSeconds > 0)
        {
            var speed = (Offset - before) / deltaSeconds;
            Velocity += (speed - Velocity) * MathF.Min(1, deltaSeconds * VelocitySmoothing);
        }
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Paged || ViewLength <= 0) return;
        var nearest = (int)MathF.Round(Offset / ViewLength);
        if (nearest == _currentPage && MathF.Abs(Velocity) > FlickSpeed) nearest += Math.Sign(Velocity);
        GoToPage(nearest);
    }

    internal void Wheel(float notches)
    {
        if (!Scrollable || notches == 0) return;
        if (Paged) GoToPage(_currentPage - Math.Sign(notches));
        else ScrollBy(-notches * WheelStep);
    }

    /// <summary>Moves the content at once by a distance along the axis; positive scrolls towards the end.</summary>
    internal void ScrollBy(float distance)
    {
        if (!Scrollable) return;
        Velocity = 0;
        Offset += distance;
    }

    float Along(Vector2 v) => Axis == ScrollAxis.Vertical ? v.Y : v.X;
}
