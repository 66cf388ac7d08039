/*
 * Checks how a feed body becomes ranking rows: order kept, gaps filled with defaults, and null
 * with a logged error for a body of the wrong shape.
 */
using Trivia.Platform.Runtime;
using Trivia.Ranking;

namespace Trivia.Tests.Ranking;

public sealed class RankingFeedTests
{
    [Fact]
    public void Rows_keep_the_feed_order_ignore_other_keys_and_default_missing_ones()
    {
        var rows = RankingFeed.Parse("""
            [{"userId":"b","playerName":"Bea","ranking_gold":10,"level":3,"currentAvatarId":2,"country":"NL"},
             {"userId":"a","ranking_gold":900},
             {"playerName":null}]
            """)!;

        // The third row has no userId and a null playerName; both become empty strings, so users
        // of the rows meet no null there.
        Assert.Equal(["b", "a", ""], rows.Select(r => r.userId));
        Assert.Equal([10, 900, 0], rows.Select(r => r.ranking_gold));
        Assert.Equal(("Bea", 3, 2), (rows[0].playerName, rows[0].level, rows[0].currentAvatarId));
        Assert.Equal(("", 0, 0), (rows[1].playerName, rows[1].level, rows[1].currentAvatarId));
        Assert.Equal("", rows[2].playerName);
    }

    /// <summary>
    /// Empty but not null, since null is the answer for a body that was refused.
    /// </summary>
    [Fact]
    public void An_empty_array_is_an_empty_ranking() => Assert.Empty(RankingFeed.Parse("[]")!);

    /// <summary>
    /// 99999999999 is a valid JSON number but exceeds the int limit of 2,147,483,647, so it must be
    /// refused and not wrapped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Service unavailable</html>")]
    [InlineData("{\"Items\":[]}")]
    [InlineData("[1, 2]")]
    [InlineData("[null]")]
    [InlineData("[{\"ranking_gold\":\"lots\"}]")]
    [InlineData("[{\"ranking_gold\":99999999999}]")]
    [InlineData("[{\"userId\":\"a\"}")]
    public void A_body_that_is_not_an_array_of_players_is_refused_with_a_log_line(string body)
    {
        // Capture has to start before Parse to catch its line, and the finally block ends it even
        // when an assertion fails.
        var lines = Log.StartCapture();
        try
        {
            Assert.Null(RankingFeed.Parse(body));
            Assert.Contains(lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("Error Parsing Rankings: "));
        }
        finally { Log.StopCapture(); }
    }
}
