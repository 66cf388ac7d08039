using Trivia.Platform;

namespace Trivia.UI;

/// <summary>Text styles the widgets and screens share.</summary>
public static class Labels
{
    /// <summary>The game screen's text: white and bold by default, with a drop shadow that lifts it off the panels.</summary>
    public static Text Stage(string value, float size, Color? color = null, bool bold = true) => new()
    {
        Value = value, FontSize = size, Bold = bold, Color = color ?? Color.White, ShadowOffset = new(0, 4),
    };
}
