using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;

namespace Trivia.Tests.Platform.Typography;

public class TextLayoutTests
{
    // Every character of the fallback face is half an em wide: at size 10, 5 units.
    static readonly FontFace Fixed = FontFace.Fallback("fixed");

    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 35f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 34f, "aaa|bbb|ccc")]
    [InlineData("abcdefghij", 20f, "abcd|efgh|ij")]
    [InlineData("a\nb c", 100f, "a|b c")]
    [InlineData("a\r\n\nb", 100f, "a||b")]
    [InlineData("", 100f, "")]
    public void Words_wrap_at_the_width_and_newlines_always_break(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join("|", TextLayout.BreakLines(text, Fixed, 10, width)));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["aaa bbb ccc", "d"], TextLayout.BreakLines("aaa bbb ccc\nd", Fixed, 10, null));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 40f, 30f)]
    [InlineData(Alignment.LowerRight, 80f, 60f)]
    public void Lines_are_placed_by_the_alignment(Alignment alignment, float left, float top)
    {
        // Two lines of "ab" (10 wide, 10 high, one step 10 apart) in a 90 × 80 box.
        var lines = TextLayout.Arrange("ab\nab", Fixed, 10, new RectF(0, 0, 90, 80), alignment, wrap: false);

        Assert.Equal(new RectF(left, top, 10, 10), lines[0].Box);
        Assert.Equal(new RectF(left, top + 10, 10, 10), lines[1].Box);
    }

    // Sizes 12 to 60: the readable minimum is 36 (60 % of 60).
    [Theory]
    [InlineData("aaaa", 100f, 100f, false, 50f, false)]          // width bound: 4 × 0.5 × size ≤ 100
    [InlineData("aaaa", 100f, 40f, false, 40f, false)]           // height bound: one line of size high
    [InlineData("aaaa aaaa", 100f, 100f, true, 50f, true)]       // two lines, each word whole: 2 × size ≤ 100
    [InlineData("aaaa aaaa", 100f, 80f, true, 40f, true)]        // two lines high: 2 × size ≤ 80
    [InlineData("aaaa aaaa", 100f, 100f, false, 50f, true)]      // one line would need 22: it wraps instead
    [InlineData("aaaa aaaa", 200f, 40f, false, 40f, false)]      // one line fits at a readable size
    [InlineData("aaaa", 100f, 30f, false, 30f, false)]           // one word cannot wrap: it shrinks below 36
    [InlineData("aaaa aaaa", 100f, 30f, false, 22f, false)]      // no room for two lines: it shrinks on one
    [InlineData("aaaa", 1f, 1f, false, 12f, false)]              // nothing fits: the minimum
    public void Best_fit_takes_the_largest_readable_size_and_wraps_before_shrinking_further(
        string text, float width, float height, bool wrap, float expected, bool wrapped)
    {
        Assert.Equal((expected, wrapped), TextLayout.Fit(text, Fixed, 12, 60, new Vector2(width, height), wrap));
    }

    [Theory]
    [InlineData(10, 40, 24)]
    [InlineData(30, 40, 30)]
    [InlineData(14, 22, 14)]
    public void The_readable_minimum_is_the_larger_of_the_minimum_and_sixty_percent_of_the_maximum(int min, int max, int expected) =>
        Assert.Equal(expected, TextLayout.ReadableMin(min, max));

    [Fact]
    public void Best_fit_with_the_shipped_font_fits_its_lines_in_the_box()
    {
        var face = Fonts.Default.SemiBold;
        var box = new RectF(0, 0, 500, 135);
        const string question = "Which planet of the solar system has the most moons?";

        var (size, _) = TextLayout.Fit(question, face, 20, 80, new Vector2(box.Width, box.Height), wrap: true);
        var lines = TextLayout.Arrange(question, face, size, box, Alignment.MiddleCenter, wrap: true);
        var bigger = TextLayout.Arrange(question, face, size + 1, box, Alignment.MiddleCenter, wrap: true);

        Assert.All(lines, line => Assert.True(line.Box.X >= 0 && line.Box.Right <= box.Width + 0.01f));
        Assert.True(lines[^1].Box.Bottom <= box.Height + 0.01f);
        Assert.True(bigger[0].Box.Y < 0 || bigger.Any(l => l.Box.Right > box.Width));
    }
}
