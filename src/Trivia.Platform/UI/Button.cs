using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI;

/// <summary>
/// A pressable area: a press and a release on it is a click. It tints the picture on its own node
/// while hovered, pressed or disabled, and may answer a key, shown as a small hint in its corner.
/// </summary>
public sealed class Button : Component, IOverlay
{
    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.93f, 0.93f, 0.93f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.6f);

    /// <summary>A key that clicks the button while nothing covers it.</summary>
    public Key? Shortcut { get; set; }
    public bool ShowKeyHint { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable, shown, and not inside a canvas group that turns input off.</summary>
    public bool AcceptsInput => Interactable && Interactivity.AllowsInput(Node);

    public Color Tint =>
        !AcceptsInput ? DisabledTint
        : IsPressed ? PressedTint
        : IsHovered ? HoverTint
        : NormalTint;

    /// <summary>Runs the click listeners when the button accepts input; returns whether it did.</summary>
    public bool Click()
    {
        if (!AcceptsInput) return false;
        OnClick.Invoke();
        return true;
    }

    public void AddOverlayCommands(DrawList into, Matrix3x2 world, float alpha)
    {
        if (Shortcut is { } key && ShowKeyHint && AcceptsInput) KeyHint.AddCommands(into, key, Node, world, alpha);
    }
}
