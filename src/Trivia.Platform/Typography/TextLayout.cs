using System.Numerics;
using System.Text;
using Trivia.Platform.Rendering;
using Trivia.Platform.UI;

namespace Trivia.Platform.Typography;

/// <summary>One line of laid-out text; <see cref="Box"/> is its glyph box in the layout's space.</summary>
public readonly record struct TextLine(string Text, RectF Box);

/// <summary>Breaks text into lines and places them in a box: word wrap, explicit newlines, alignment, best fit.</summary>
public static class TextLayout
{
    /// <summary>The lines of a text; with a width, words move to the next line when they would pass it.</summary>
    public static List<string> BreakLines(string text, FontFace font, float size, float? maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (maxWidth is not { } width) lines.Add(paragraph);
            else Wrap(paragraph, font, size, width, lines);
        }
        return lines;
    }

    static void Wrap(string paragraph, FontFace font, float size, float width, List<string> lines)
    {
        var line = new StringBuilder();
        var lineWidth = 0f;
        var spaceWidth = font.Advance(' ', size);
        foreach (var word in paragraph.Split(' '))
        {
            var wordWidth = font.Measure(word, size);
            var joined = line.Length == 0 ? wordWidth : lineWidth + spaceWidth + wordWidth;
            if (joined <= width)
            {
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
                lineWidth = joined;
                continue;
            }
            if (line.Length > 0) lines.Add(line.ToString());
            line.Clear();
            lineWidth = 0;
            // A word wider than the box is cut between characters.
            foreach (var rune in word.EnumerateRunes())
            {
                var advance = font.Advance(rune.Value, size);
                if (line.Length > 0 && lineWidth + advance > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                    lineWidth = 0;
                }
                line.Append(rune.ToString());
                lineWidth += advance;
            }
        }
        lines.Add(line.ToString());
    }

    public const string Ellipsis = "…";

    /// <summary>
    /// The text as it fits one line of <paramref name="width"/>: whole, or cut between characters
    /// (never inside one) and ended with an ellipsis.
    /// </summary>
    public static string Ellipsize(string text, FontFace font, float size, float width)
    {
        if (font.Measure(text, size) <= width) return text;
        var room = width - font.Measure(Ellipsis, size);
        var kept = 0;
        var used = 0f;
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            used += font.Measure(element, size);
            if (used > room) break;
            kept = elements.ElementIndex + element.Length;
        }
        return text[..kept].TrimEnd() + Ellipsis;
    }

    /// <summary>Lays the text out inside a box with an alignment; lines may overflow the box.</summary>
    public static List<TextLine> Arrange(string text, FontFace font, float size, RectF box, Alignment alignment, bool wrap)
    {
        var lines = BreakLines(text, font, size, wrap ? box.Width : null);
        var boxHeight = font.LineBoxHeight(size);
        var step = font.LineStep(size);
        var blockHeight = BlockHeight(lines.Count, font, size);
        var top = box.Y + (box.Height - blockHeight) * alignment.Vertical();
        var arranged = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = font.Measure(lines[i], size);
            var left = box.X + (box.Width - width) * alignment.Horizontal();
            arranged.Add(new TextLine(lines[i], new RectF(left, top + i * step, width, boxHeight)));
        }
        return arranged;
    }

    /// <summary>The share of its largest size below which a fitted text is no longer read at a glance.</summary>
    public const float ReadableShare = 0.6f;

    /// <summary>The smallest size best fit may shrink to: the given minimum, but never below the readable share of the maximum.</summary>
    public static int ReadableMin(int minSize, int maxSize) => Math.Max(Math.Max(1, minSize), (int)MathF.Ceiling(maxSize * ReadableShare));

    /// <summary>
    /// The largest whole size from the readable minimum to max at which the text fits the box. A one-line
    /// text that fits at no such size breaks onto more lines first; only a text that fits neither way
    /// shrinks below the readable minimum, down to min (min when nothing fits).
    /// </summary>
    public static (float Size, bool Wrap) Fit(string text, FontFace font, int minSize, int maxSize, Vector2 box, bool wrap)
    {
        var floor = ReadableMin(minSize, maxSize);
        if (LargestFitting(text, font, floor, maxSize, box, wrap) is { } size) return (size, wrap);
        if (!wrap && LargestFitting(text, font, floor, maxSize, box, wrap: true) is { } wrapped) return (wrapped, true);
        var low = Math.Max(1, minSize);
        return (LargestFitting(text, font, low, floor - 1, box, wrap) ?? low, wrap);
    }

    static int? LargestFitting(string text, FontFace font, int low, int high, Vector2 box, bool wrap)
    {
        if (!Fits(text, font, low, box, wrap)) return null;
        high = Math.Max(low, high);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(text, font, middle, box, wrap)) low = middle;
            else high = middle - 1;
        }
        return low;
    }

    static bool Fits(string text, FontFace font, float size, Vector2 box, bool wrap)
    {
        var lines = BreakLines(text, font, size, wrap ? box.X : null);
        if (BlockHeight(lines.Count, font, size) > box.Y) return false;
        // Wrapping cuts a word wider than the box; a fitting size keeps every word whole.
        var pieces = wrap ? text.Split([' ', '\n', '\r']) : lines.ToArray();
        return pieces.All(piece => font.Measure(piece, size) <= box.X);
    }

    static float BlockHeight(int lineCount, FontFace font, float size) =>
        lineCount == 0 ? 0 : font.LineBoxHeight(size) + (lineCount - 1) * font.LineStep(size);
}
