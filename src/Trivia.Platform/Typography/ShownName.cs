using System.Globalization;
using System.Text;

namespace Trivia.Platform.Typography;

/// <summary>
/// A name from outside (a feed, the player's own typing) made safe to show on one line: breaks
/// and tabs become spaces, other control and format characters (bidirectional overrides, zero
/// widths) are dropped, runs of spaces close up, and each character the font cannot draw
/// (a whole emoji sequence counts as one) becomes one missing mark.
/// </summary>
public static class ShownName
{
    public static string Clean(string name, FontFace font)
    {
        var shown = new StringBuilder(name.Length);
        var elements = StringInfo.GetTextElementEnumerator(name);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.EnumerateRunes().All(IsSpace))
            {
                if (shown.Length > 0 && shown[^1] != ' ') shown.Append(' ');
                continue;
            }
            var drawn = element.EnumerateRunes().Where(rune => !IsInvisible(rune)).ToList();
            if (drawn.Count == 0) continue;
            if (font.IsFallback || drawn.All(rune => font.HasGlyph(rune.Value))) drawn.ForEach(rune => shown.Append(rune.ToString()));
            else shown.Append(char.ConvertFromUtf32(drawn.Count == 1 ? font.Shown(drawn[0].Value) : font.Mark));
        }
        return shown.ToString().Trim();
    }

    static bool IsSpace(Rune rune) => Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Joiners and variation selectors shape a sequence but draw nothing of their own.
    static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;
}
