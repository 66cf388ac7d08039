using Trivia.Platform.UI;
namespace Trivia.Platform.Typography;

public static class NameText
{
    /// <summary>
    /// Shows a name from outside in the text's box on one line: cleaned (<see cref="ShownName"/>)
    /// and, when even the smallest size the box may shrink to cannot hold it, cut with an ellipsis.
    /// </summary>
    public static void ShowName(this Text text, string name)
    {
        var font = (text.Fonts ?? Fonts.Default).Weight(text.Bold);
        var size = text.BestFit ? TextLayout.ReadableMin(text.MinSize, text.MaxSize) : text.FontSize;
        text.Value = TextLayout.Ellipsize(ShownName.Clean(name, font), font, size, text.Node.LocalRect.Width);
    }
}
