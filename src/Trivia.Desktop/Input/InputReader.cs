using System.Text;
using Raylib_cs;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Input;

namespace Trivia.Desktop.Input;

/// <summary>Reads what the player did in the window since the last frame, in reference units.</summary>
public static class InputReader
{
    public static InputFrame Read(Letterbox box)
    {
        // The press queue keeps a tap that went down and up between two frames, which the
        // key-state check misses when frames are slow.
        var keys = new List<Key>();
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyMap.Game(pressed) is { } game) keys.Add(game);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) keys.Add(Key.Backspace);

        var typed = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));

        return new InputFrame(
            box.ToReference(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            keys,
            Raylib.GetMouseWheelMove(),
            typed.ToString());
    }
}
