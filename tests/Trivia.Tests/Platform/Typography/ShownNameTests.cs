/*
 * Checks how player-entered text is made fit to draw: `ShownName.Clean` against the shipped
 * extra-bold face, and `TextLayout.Ellipsize` against a fixed-width one.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Typography;

namespace Trivia.Tests.Platform.Typography;

public class ShownNameTests
{
    static readonly FontFace Shipped = Fonts.ForPackage(PackageFolders.Repository()).ExtraBold;
    /// <summary>
    /// Expected once per visible character the font lacks, not once per code point: the joined
    /// family emoji gives a single mark.
    /// </summary>
    const string Mark = "\u25CC";

    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("Ada\nLovelace", "Ada Lovelace")]
    [InlineData("Ada\r\n\tLovelace", "Ada Lovelace")]
    [InlineData("Ada\u2028Lovelace", "Ada Lovelace")]
    [InlineData("  Ada   Lovelace  ", "Ada Lovelace")]
    [InlineData("Ad\u0000a\u0007\u001B[31m", "Ada[31m")]
    [InlineData("\u202Eecila\u202C", "ecila")]
    [InlineData("A\u200Bda\uFEFF", "Ada")]
    [InlineData("Güneş Işık", "Güneş Işık")]
    [InlineData("सचिन", "सचिन")]
    [InlineData("李小龍", Mark + Mark + Mark)]
    [InlineData("Zoë 🎉", "Zoë " + Mark)]
    [InlineData("👨‍👩‍👧 fam", Mark + " fam")]
    [InlineData("❤️", Mark)]
    [InlineData("\n\r\t", "")]
    public void A_name_is_cleaned_to_one_line_of_drawable_characters(string name, string shown)
    {
        Assert.Equal(shown, ShownName.Clean(name, Shipped));
    }

    /// <summary>
    /// Ten letters fill 50 exactly and stay; eleven need 55, so nine and the ellipsis remain. A
    /// space left before the ellipsis is dropped, and the ellipsis is kept even where it does not
    /// fit.
    /// </summary>
    [Theory]
    [InlineData("short", 100f, "short")]
    [InlineData("abcdefghij", 50f, "abcdefghij")]
    [InlineData("abcdefghijk", 50f, "abcdefghi…")]
    [InlineData("abcdefgh jk", 50f, "abcdefgh…")]
    [InlineData("abcdefghijk", 4f, "…")]
    public void A_text_too_wide_for_its_line_is_cut_with_an_ellipsis(string text, float width, string shown)
    {
        // Every character of the fallback face is half an em wide: at size 10, 5 units.
        Assert.Equal(shown, TextLayout.Ellipsize(text, FontFace.Fallback("fixed"), 10, width));
    }

    [Fact]
    public void A_cut_never_splits_a_character()
    {
        // Three chars and the ellipsis would fill the 20 units, but the third is only half of an
        // emoji, so the cut steps back to "ab".
        var cut = TextLayout.Ellipsize("ab👨‍👩‍👧cd", FontFace.Fallback("fixed"), 10, 20f);
        Assert.Equal("ab…", cut);
    }
}
