using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Platform.Input;

/// <summary>
/// Turns one app's pointer frames into hover, clicks, slider drags, scroll drags and wheel
/// scrolling. A press and a release over the same button is a click; a press that travels
/// becomes a drag of the scroll view under it and clicks nothing.
/// </summary>
sealed class PointerRouter
{
    Button? _hovered;
    Button? _pressed;
    Node? _pressTarget;
    Vector2 _pressPoint;
    Vector2 _lastPoint;
    bool _wasDown;
    ScrollView? _scrolling;
    Slider? _sliding;

    /// <summary>The list the pointer last rested over: the arrow and page keys scroll it.</summary>
    public ScrollView? FocusedList { get; private set; }

    /// <summary>The pointer went down this frame over a button that takes it.</summary>
    public bool PressedAButton { get; private set; }

    public void Process(IReadOnlyList<Node> roots, InputFrame input, float deltaSeconds)
    {
        PressedAButton = false;
        var point = input.Pointer ?? _lastPoint;
        var target = input.Pointer is { } p ? HitTester.TargetAt(roots, p) : null;
        Hover(ButtonOf(target));
        if (target is not null && ScrollViewOf(target, preferred: ScrollAxis.Vertical) is { Paged: false } list) FocusedList = list;

        if (input.PointerDown && !_wasDown && input.Pointer is not null) Press(target, point);
        else if (input.PointerDown && _wasDown) Hold(point, deltaSeconds);
        else if (!input.PointerDown && _wasDown) Release(target);

        if (input.WheelDelta != 0 && target is not null && _scrolling is null)
            ScrollViewOf(target, preferred: ScrollAxis.Vertical)?.Wheel(input.WheelDelta);

        _lastPoint = point;
        _wasDown = input.PointerDown;
    }

    void Press(Node? target, Vector2 point)
    {
        _pressTarget = target;
        _pressPoint = point;
        _pressed = ButtonOf(target);
        _pressed?.IsPressed = true;
        PressedAButton = _pressed is not null;
        _sliding = target?.GetComponentInParent<Slider>() is { AcceptsInput: true } slider ? slider : null;
        _sliding?.DragTo(point);
    }

    void Hold(Vector2 point, float deltaSeconds)
    {
        if (_sliding is not null)
        {
            _sliding.DragTo(point);
            return;
        }
        if (_scrolling is not null)
        {
            _scrolling.Drag(point - _lastPoint, deltaSeconds);
            return;
        }
        var travel = point - _pressPoint;
        if (_pressTarget is null || travel.Length() < ScrollView.DragThreshold) return;
        var axis = MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? ScrollAxis.Horizontal : ScrollAxis.Vertical;
        _scrolling = ScrollViewOf(_pressTarget, axis);
        if (_scrolling is null) return;
        CancelPress();
        _scrolling.BeginDrag();
        _scrolling.Drag(travel, deltaSeconds);
    }

    void Release(Node? target)
    {
        if (_pressed is not null && ButtonOf(target) == _pressed) _pressed.Click();
        _scrolling?.EndDrag();
        CancelPress();
        _scrolling = null;
        _sliding = null;
        _pressTarget = null;
    }

    void CancelPress()
    {
        _pressed?.IsPressed = false;
        _pressed = null;
    }

    void Hover(Button? button)
    {
        if (button == _hovered) return;
        _hovered?.IsHovered = false;
        _hovered = button;
        _hovered?.IsHovered = true;
    }

    /// <summary>The button that handles a press on a target: the nearest one at or above it, if it takes input.</summary>
    static Button? ButtonOf(Node? target) =>
        target?.GetComponentInParent<Button>() is { AcceptsInput: true } button ? button : null;

    /// <summary>The nearest scrollable view at or above a node, preferring one that scrolls along the given axis.</summary>
    static ScrollView? ScrollViewOf(Node node, ScrollAxis preferred)
    {
        ScrollView? any = null;
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<ScrollView>() is not { Scrollable: true } view || !Interactivity.AllowsInput(current)) continue;
            if (view.Axis == preferred) return view;
            any ??= view;
        }
        return any;
    }
}
