using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Localization;

namespace Trivia.UI;

/// <summary>
/// Texts in boxes of their own. Each returns the text itself (its node is <c>text.Node</c>), so a
/// builder hands it on without looking it up again.
/// </summary>
public static class Labels
{
    /// <summary>A text in a box at a spot of its parent; its shadow drops a twelfth of the font size.</summary>
    public static Text Box(string name, string value, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false) =>
        new Node(name) { LocalPosition = position, Size = size }
            .AddComponent(new Text { Value = value, FontSize = fontSize, Color = color, Bold = bold, ShadowOffset = new(0, fontSize / 12) });

    /// <summary>A <see cref="Box"/> filled from <paramref name="key"/>; <paramref name="fallback"/> shows while the language has no text for it.</summary>
    public static Text Localized(string name, string key, string fallback, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var text = Box(name, fallback, position, size, fontSize, color, bold);
        text.Node.AddComponent(new LocalizedText { key = key });
        return text;
    }

    /// <summary>Keeps a text on one line, shrinking it where a language's word is longer than the box.</summary>
    public static Text OneLine(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = (int)text.FontSize;
        text.MinSize = Math.Min(text.MaxSize, 20);
        return text;
    }

    /// <summary>The game screen's text: white and bold by default, with a drop shadow that lifts it off the panels.</summary>
    public static Text Stage(string value, float size, Color? color = null, bool bold = true) => new()
    {
        Value = value, FontSize = size, Bold = bold, Color = color ?? Color.White, ShadowOffset = new(0, 4),
    };
}
