using System.Numerics;

namespace Trivia.Platform.Input;

/// <summary>The keys the game reacts to; hosts translate their own key codes.</summary>
public enum Key
{
    None,
    D1, D2, D3, D4, D5, A, B, C, D,
    J, K, L, P,
    Q, W, E, R, S, Y, N,
    Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down, PageUp, PageDown,
    F11,
}

/// <summary>
/// What the host saw since the previous frame. The pointer is in reference units
/// (the host undoes its scaling and letterboxing); it is null when outside the canvas.
/// </summary>
public readonly record struct InputFrame(
    Vector2? Pointer,
    bool PointerDown,
    IReadOnlyList<Key> KeysPressed,
    float WheelDelta = 0f,
    string TypedText = "")
{
    public static readonly InputFrame None = new(null, false, []);
}
