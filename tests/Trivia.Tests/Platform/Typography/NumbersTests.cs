/*
 * Checks how `Numbers.Thousands` groups digits for a language code.
 */
using Trivia.Platform.Typography;

namespace Trivia.Tests.Platform.Typography;

public class NumbersTests
{
    /// <summary>
    /// The rows also fix the edges: "TR" counts as "tr", a null language groups with commas, French
    /// uses a narrow no-break space, and 999 gets no separator.
    /// </summary>
    [Theory]
    [InlineData("en", 963700, "963,700")]
    [InlineData("en", 1000000, "1,000,000")]
    [InlineData("en", -1500, "-1,500")]
    [InlineData("tr", 963700, "963.700")]
    [InlineData("TR", 1000000, "1.000.000")]
    [InlineData("tr", -1500, "-1.500")]
    [InlineData("es", 25000, "25.000")]
    [InlineData("nl", 25000, "25.000")]
    [InlineData("fr", 25000, "25\u202F000")]
    [InlineData("hi", 25000, "25,000")]
    [InlineData(null, 2000, "2,000")]
    [InlineData("tr", 999, "999")]
    [InlineData("tr", 0, "0")]
    public void Thousands_are_grouped_the_way_the_language_writes_them(string? language, long number, string shown) =>
        Assert.Equal(shown, Numbers.Thousands(number, language));

}
