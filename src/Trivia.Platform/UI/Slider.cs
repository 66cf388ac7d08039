using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI;

/// <summary>
/// A bar with a value between a minimum and a maximum. The fill picture is cut to the value's
/// share and the handle rides along the bar; dragging on the bar sets the value.
/// </summary>
public sealed class Slider : Component
{
    float _min, _max = 1f, _value;
    Node? _fill, _handle;

    public UiEvent<float> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    /// <summary>Values snap to integers.</summary>
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between minimum and maximum, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>A node whose picture is cut horizontally to the value's share.</summary>
    public Node? Fill
    {
        get => _fill;
        set { _fill = value; Refresh(); }
    }

    /// <summary>A node placed along the bar at the value's share (its horizontal anchor follows the value).</summary>
    public Node? Handle
    {
        get => _handle;
        set { _handle = value; Refresh(); }
    }

    public bool AcceptsInput => Interactable && Interactivity.AllowsInput(Node);

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Sets the value from a point on the canvas, as a drag does.</summary>
    public void DragTo(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var toLocal)) return;
        var local = Vector2.Transform(canvasPoint, toLocal);
        var rect = Node.LocalRect;
        if (rect.Width > 0) NormalizedValue = (local.X - rect.X) / rect.Width;
    }

    void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
        if (value == _value)
        {
            Refresh();
            return;
        }
        _value = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Refresh()
    {
        var share = NormalizedValue;
        if (_fill?.GetComponent<Image>() is { } picture)
        {
            picture.Type = ImageType.Filled;
            picture.FillMethod = FillMethod.Horizontal;
            picture.FillAmount = share;
        }
        if (_handle is not null) _handle.Anchor = _handle.Anchor with { X = share };
    }
}
