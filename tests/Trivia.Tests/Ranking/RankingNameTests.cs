/*
 * Checks that awkward names and long rank numbers stay on one line inside their boxes. The first
 * test sends the names through the feed and inspects the top three, the list and the player's own
 * row. The second sets ranks directly on two items. Both rely on AssertOneLineInside, which
 * measures the laid-out text.
 */
using Trivia.Platform.UI;
using static Trivia.Tests.Ranking.RankingHost;

namespace Trivia.Tests.Ranking;

/// <summary>Whatever the feed calls its players, and however far down the player is, every row keeps its layout.</summary>
[Collection(nameof(RankingPopupTests))]
public sealed class RankingNameTests
{
    /// <summary>
    /// The assertions below pick rows by position, so a new or moved name shifts their indexes.
    /// </summary>
    static readonly string[] Names =
    [
        "Maximilian Alexander von Hohenzollern-Sigmaringen der Dritte",
        "Line one\nLine two\r\nLine three",
        "\u202Eevil\u0007\u0000name",
        "李小龍 🎉👨‍👩‍👧",
        new string('W', 400),
        "Zoë",
    ];

    [Fact]
    public void Every_name_is_shown_on_one_line_inside_its_row()
    {
        var rows = Enumerable.Range(1, 12).Select(rank => Row(rank)).ToList();
        // Each name is used twice, in rows 0 to 5 and 6 to 11. The first three rows are the top
        // places, so ListRows[3] is row 6 and shows Names[0] again.
        for (var i = 0; i < Names.Length; i++)
        {
            rows[i].playerName = Names[i];
            rows[i + Names.Length].playerName = Names[i];
        }
        using var app = new RankingHost(FeedOf(rows));
        app.Profile.ChangeName(Names[0]);
        app.Open();

        var items = app.Popup.topThreeRankItems.Concat(app.ListRows).Append(app.Popup.playerRankItem).ToList();
        Assert.All(items, item =>
        {
            AssertOneLineInside(item.userName);
            Assert.DoesNotContain(item.userName.Value, c => char.IsControl(c) || c is '\u202E');
        });
        Assert.EndsWith("…", app.Popup.topThreeRankItems[0].userName.Value);
        Assert.StartsWith("Maximilian", app.Popup.topThreeRankItems[0].userName.Value);
        Assert.EndsWith("…", app.ListRows[3].userName.Value);
        Assert.StartsWith("Line one Line two Line", app.ListRows[4].userName.Value);
        Assert.Equal("evilname", app.ListRows[5].userName.Value);
        // One U+25CC stands for each visible character: three ideographs, a space, then one for
        // each emoji. The family counts once although it joins three emoji.
        Assert.Equal("\u25CC\u25CC\u25CC \u25CC\u25CC", app.ListRows[6].userName.Value);
        Assert.Equal("Zoë", app.ListRows[^1].userName.Value);
        Assert.EndsWith("…", app.Popup.playerRankItem.userName.Value);
    }

    [Theory]
    [InlineData(9_999)]
    [InlineData(10_000)]
    [InlineData(123_456)]
    [InlineData(int.MaxValue)]
    public void A_rank_of_many_digits_shrinks_to_fit_its_box(int rank)
    {
        using var app = new RankingHost();
        app.Open();
        app.Popup.playerRankItem.SetItemData(rank, 0, "Deniz", 5_000, 3, false);
        var list = app.Popup.rankItemTemplate();
        app.Popup.contentTransform.Add(list.Node);
        list.SetItemData(rank, 0, "Deniz", 5_000, 3);

        foreach (var item in new[] { app.Popup.playerRankItem, list })
        {
            // The digits must remain complete, so 2147483647 has to fit by shrinking and not by
            // being cut with an ellipsis.
            Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), item.userIndex.Value);
            AssertOneLineInside(item.userIndex);
        }
    }

    static void AssertOneLineInside(Text text)
    {
        var line = Assert.Single(text.Lines());
        var box = text.Node.LocalRect;
        // The 0.01 allows for float rounding in the layout.
        Assert.True(line.Box.Width <= box.Width + 0.01f, $"\"{text.Value}\" is {line.Box.Width} wide in a box of {box.Width}");
        Assert.True(line.Box.Height <= box.Height + 0.01f, $"\"{text.Value}\" is {line.Box.Height} high in a box of {box.Height}");
    }
}
