/*
 * Checks font faces against the shipped font files and against broken ones. The first tests read
 * `Fonts.Default` and compare glyph coverage, widths and line height. The last theory builds a
 * throwaway package folder with an unreadable font and expects a fallback face plus a warning
 * instead of an exception.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Typography;

namespace Trivia.Tests.Platform.Typography;

public class FontFaceTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('ş')]   // Turkish
    [InlineData('İ')]
    [InlineData('क')]   // Devanagari
    [InlineData('$')]
    public void Shipped_fonts_map_the_shipped_languages(char c)
    {
        var fonts = Fonts.Default;
        Assert.True(fonts.SemiBold.HasGlyph(c));
        Assert.True(fonts.ExtraBold.HasGlyph(c));
        Assert.True(fonts.SemiBold.Advance(c, 100) > 0);
    }

    [Fact]
    public void Advances_and_line_metrics_come_from_the_font()
    {
        var face = Fonts.Default.SemiBold;
        Assert.False(face.IsFallback);
        Assert.True(face.Ascender > 0 && face.Descender < 0);
        Assert.True(face.Measure("WWW", 40) > face.Measure("iii", 40) * 2);
        // Widths scale linearly with the size, so they may not be rounded to whole units per
        // glyph.
        Assert.Equal(face.Measure("ab", 80), 2 * face.Measure("ab", 40), 3);
        // The descender is negative, so subtracting it adds its depth: 900 and −300 at 1000 units
        // per em would give 60 for size 50.
        Assert.Equal(face.LineBoxHeight(50), (face.Ascender - face.Descender) * 50f / face.UnitsPerEm, 3);
    }

    [Fact]
    public void The_narrow_no_break_space_of_french_is_narrower_than_a_space_and_holds_its_words_together()
    {
        var face = Fonts.Default.SemiBold;
        var narrow = face.Advance('\u202F', 100);

        Assert.InRange(narrow, 1, face.Advance(' ', 100) - 1);
        // The width holds the sentence without its question mark. A break at the narrow space
        // would leave "partie" on the first line; the break must fall back to the ordinary space
        // before it.
        var lines = TextLayout.BreakLines("Quitter la partie\u202F?", face, 40, face.Measure("Quitter la partie", 40) + 2);
        Assert.Equal(["Quitter la", "partie\u202F?"], lines);
    }

    [Fact]
    public void Bold_is_the_wider_weight()
    {
        var fonts = Fonts.Default;
        Assert.True(fonts.ExtraBold.Measure("Trivia Climb", 40) > fonts.SemiBold.Measure("Trivia Climb", 40));
    }

    /// <summary>
    /// The last entry reads the shipped font, so the repository's `fonts` folder must be found
    /// before this theory can run.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFonts() => new()
    {
        { "empty", [] },
        { "claims 9 tables, has none", [0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0] },
        { "cut after its table directory", File.ReadAllBytes(ShippedFontPath)[..2000] },
    };

    static string ShippedFontPath => Path.Combine(PackageFolders.Repository(), "fonts", Fonts.SemiBoldFile);

    [Theory]
    [MemberData(nameof(UnreadableFonts))]
    public void An_unreadable_font_logs_once_and_measures_with_a_fixed_advance(string why, byte[] content)
    {
        var package = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(package.FullName, "fonts"));
        // Only the semi-bold file is written, so the extra-bold face covers the missing-file case.
        File.WriteAllBytes(Path.Combine(package.FullName, "fonts", Fonts.SemiBoldFile), content);
        var lines = Log.StartCapture();
        try
        {
            var fonts = Fonts.ForPackage(package.FullName);
            // The second load of the same folder must stay silent: two warnings in total, one per
            // face.
            Fonts.ForPackage(package.FullName);

            Assert.True(fonts.SemiBold.IsFallback, why);
            Assert.True(fonts.ExtraBold.IsFallback);   // missing altogether
            Assert.Equal(2, lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("font")));
            // With a fixed advance, different letters give equal widths.
            Assert.Equal(fonts.SemiBold.Measure("ab", 10), fonts.SemiBold.Measure("xy", 10));
        }
        finally
        {
            // Runs after a failed assertion too, so neither the capture nor the folder outlives
            // the case.
            Log.StopCapture();
            package.Delete(recursive: true);
        }
    }
}
