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
        var keys = new List<Key>();
        foreach (var (window, game) in KeyMap.Keys)
            if (Raylib.IsKeyPressed(window) || (game == Key.Backspace && Raylib.IsKeyPressedRepeat(window)))
                keys.Add(game);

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
