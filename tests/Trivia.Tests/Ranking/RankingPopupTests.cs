/*
 * Runs the ranking popup against a scripted feed and reads back what its widgets show: three
 * podium places, a list from rank four down, and a pinned row for the signed-in player. Every test
 * builds its own RankingHost, either with a feed body up front or by calling Serve once the
 * profile's user id is known, then opens the popup. The rules under test decide which source wins:
 * the feed supplies the other players, while the signed-in player's name, gold and level come from
 * the local profile. Further tests cover the level tab, the cache time, the request address, the
 * local feed and the language of the cache note.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.UI;
using Trivia.Ranking;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using static Trivia.Tests.Ranking.RankingHost;

namespace Trivia.Tests.Ranking;

/// <summary>
/// xUnit runs tests of one collection one after another. That matters here because the language
/// test reaches the game through the static GameManager.Instance.
/// </summary>
[Collection(nameof(RankingPopupTests))]
public sealed class RankingPopupTests
{
    [Fact]
    public void The_feed_fills_the_podium_then_the_list_from_rank_four_in_its_own_order()
    {
        // Six rows split into ranks 1 to 3 for the podium and 4 to 6 for the list.
        using var app = new RankingHost(FeedOf(Enumerable.Range(1, 6).Select(rank => Row(rank))));
        app.Open();

        Assert.Equal(["Player 1", "Player 2", "Player 3"], app.Popup.topThreeRankItems.Select(item => item.userName.Value));
        Assert.Equal("99,900", app.Popup.topThreeRankItems[0].userGold.Value);
        Assert.Equal(["4", "5", "6"], app.ListRows.Select(row => row.userIndex.Value));
        Assert.Equal(["Player 4", "Player 5", "Player 6"], app.ListRows.Select(row => row.userName.Value));
        Assert.Contains("Player 5", app.Host.TextsOnScreen());
        Assert.False(app.Popup.loadingIndicator.ActiveSelf);
    }

    [Fact]
    public void Two_players_fill_two_podium_places_and_leave_the_third_as_laid_out()
    {
        using var app = new RankingHost(FeedOf([Row(1), Row(2)]));
        app.Open();

        var podium = app.Popup.topThreeRankItems;
        // The unfilled place keeps its laid-out number 3 but has an empty name, so the name tells
        // whether a place is taken.
        Assert.Equal(["Player 1", "Player 2", ""], podium.Select(item => item.userName.Value));
        Assert.Equal(["1", "2", "3"], podium.Select(item => item.userIndex.Value));
        Assert.Empty(app.ListRows);
        // No row carries the player's id, so the pinned rank is the row count plus one: 2 + 1 = 3.
        Assert.Equal("3", app.Popup.playerRankItem.userIndex.Value);
    }

    [Fact]
    public void The_signed_in_player_in_seventh_place_shows_the_profile_as_it_is_now_at_every_opening()
    {
        using var app = new RankingHost();
        // The id is read before the feed is served, because row 7 must carry it to be recognised
        // as the signed-in player.
        var me = app.Profile.cloud.CurrentUserId!;
        app.Profile.ChangeName("Zeynep");
        // UpdateRankingGold adds its argument to the balance, so passing the target minus the
        // current value lands on exactly 1,000.
        app.Profile.UpdateRankingGold(1_000 - app.Profile.GetRankingGold());
        app.Serve(Enumerable.Range(1, 10).Select(rank => Row(rank, rank == 7 ? me : null)));
        app.OpenAndLoad();

        // The list starts at rank four, so index 3 is rank 4 + 3 = 7.
        var seventh = app.ListRows[3];
        Assert.Equal(("7", "Zeynep", "1,000"), (seventh.userIndex.Value, seventh.userName.Value, seventh.userGold.Value));
        var pinned = app.Popup.playerRankItem;
        Assert.Equal(("7", "Zeynep", "1,000"), (pinned.userIndex.Value, pinned.userName.Value, pinned.userGold.Value));

        // A rename and a win while the popup is closed, the cached list still fresh.
        app.Close();
        // The feed is not served again, so the new name and the sum of 1,000 + 2,500 = 3,500 can
        // come from the profile alone.
        app.Profile.ChangeName("Deniz");
        app.Profile.UpdateRankingGold(2_500);
        app.Open();
        // The reference taken at the first opening is read again, so the popup has to refill the
        // same pinned item; the list row below is looked up afresh.
        Assert.Equal(("7", "Deniz", "3,500"), (pinned.userIndex.Value, pinned.userName.Value, pinned.userGold.Value));
        Assert.Equal("Deniz", app.ListRows[3].userName.Value);
    }

    [Fact]
    public void A_player_missing_from_fifty_rows_is_pinned_at_rank_fifty_one_with_the_local_values()
    {
        using var app = new RankingHost();
        app.Profile.ChangeName("Zeynep");
        app.Profile.UpdateRankingGold(1_234_567);
        app.Profile.ActivateAvatar(1);
        app.Serve(Enumerable.Range(1, 50).Select(rank => Row(rank)));
        app.OpenAndLoad();

        // Fifty rows less the three on the podium leave 47, and the pinned rank is 50 + 1 = 51.
        Assert.Equal(47, app.ListRows.Count);
        var pinned = app.Popup.playerRankItem;
        Assert.Equal(("51", "Zeynep", "1,234,567"), (pinned.userIndex.Value, pinned.userName.Value, pinned.userGold.Value));
        Assert.Same(app.Host.App.Services.Get<GameManager>().GetAvatarSprite(1), pinned.avatarImage.Sprite);
        // Assert.Same also passes when both sides are null, so this proves that a picture was
        // really found.
        Assert.NotNull(pinned.avatarImage.Sprite);
    }

    [Fact]
    public void The_level_tab_ranks_the_feed_by_level_with_levels_on_podium_and_list_and_no_coin()
    {
        using var app = new RankingHost();
        var me = app.Profile.cloud.CurrentUserId!;
        app.Profile.ChangeName("Zeynep");
        app.Profile.SetLevel(30);
        // The feed still has the signed-in player (fifth by gold) at level 3.
        int[] levels = [12, 40, 7, 40, 3, 25];
        // The position in the array is the gold rank, so index 4 is the fifth player. With the
        // profile's level 30 in place of the feed's 3, the levels 12, 40, 7, 40, 30, 25 sort to
        // players 2, 4, Zeynep, 6, 1, 3.
        app.Serve(levels.Select((level, i) => LevelRow(i + 1, level, i == 4 ? me : null)));
        app.OpenAndLoad();
        app.Host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/LevelTab");

        // Equal levels keep their gold order: Player 2 before Player 4.
        Assert.Equal(["Player 2", "Player 4", "Zeynep"], app.Popup.topThreeRankItems.Select(item => item.userName.Value));
        Assert.Equal(["Level 40", "Level 40", "Level 30"], app.Popup.topThreeRankItems.Select(item => item.userGold.Value));
        Assert.Equal([("4", "Player 6", "Level 25"), ("5", "Player 1", "Level 12"), ("6", "Player 3", "Level 7")],
            app.ListRows.Select(row => (row.userIndex.Value, row.userName.Value, row.userGold.Value)));
        // A level is not an amount of gold, so the coin is hidden here and must return when the
        // gold tab is chosen again.
        Assert.All(app.ListRows, row => Assert.False(row.coinIcon!.ActiveSelf));
        // The signed-in player is ranked by the profile's level, not the feed's.
        var pinned = app.Popup.playerRankItem;
        Assert.Equal(("3", "Zeynep", "Level 30"), (pinned.userIndex.Value, pinned.userName.Value, pinned.userGold.Value));
        Assert.False(pinned.coinIcon!.ActiveSelf);
        Assert.Equal(Trivia.Ranking.Ranking.SelectedTab, app.Popup.rankingButtons[1].Node.GetComponent<Image>()!.Color);
        Assert.Equal(Trivia.Ranking.Ranking.OtherTab, app.Popup.rankingButtons[0].Node.GetComponent<Image>()!.Color);

        app.Host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/GoldTab");
        Assert.Equal(["Player 1", "Player 2", "Player 3"], app.Popup.topThreeRankItems.Select(item => item.userName.Value));
        Assert.All(app.ListRows, row => Assert.True(row.coinIcon!.ActiveSelf));
    }

    [Fact]
    public void The_level_tab_without_the_player_in_the_feed_pins_the_player_below_it_and_a_level_of_zero_reads_one()
    {
        using var app = new RankingHost(FeedOf([Row(1), Row(2)]));
        app.Open();
        // The level changes after opening and before the tab is selected, so the selection itself
        // has to read the profile.
        app.Profile.SetLevel(0);
        app.Popup.SelectRanking(1);
        Assert.Equal(("3", "Level 1"), (app.Popup.playerRankItem.userIndex.Value, app.Popup.playerRankItem.userGold.Value));
    }

    static PlayerRanking LevelRow(int rank, int level, string? userId)
    {
        // Starting from Row keeps the name and gold that belong to the rank, so gold order and
        // level order can differ.
        var row = Row(rank, userId);
        row.level = level;
        return row;
    }

    [Fact]
    public void Within_the_cache_time_a_reopening_shows_the_list_without_a_request_and_after_it_fetches_anew()
    {
        using var app = new RankingHost(FeedOf([Row(1)]));
        app.Open();
        app.Close();
        // Taken as a baseline, because building the host and opening the popup may already have
        // sent requests.
        var requests = app.Feed.Requests;

        // This step must stay inside the cache time and the second one, ten minutes in all, must
        // pass it. A configured time of five minutes or less would break the test.
        app.Clock.Advance(TimeSpan.FromMinutes(5));
        app.Feed.Body = FeedOf([Row(1), Row(2)]);
        app.Open();
        // A second of frames gives an unwanted request time to show up in the count.
        app.Host.Advance(1f);
        Assert.Equal(requests, app.Feed.Requests);
        Assert.Equal("", app.Popup.topThreeRankItems[1].userName.Value);
        app.Close();

        app.Clock.Advance(TimeSpan.FromMinutes(5));
        app.OpenAndLoad();
        Assert.Equal(requests + 1, app.Feed.Requests);
        Assert.Equal("Player 2", app.Popup.topThreeRankItems[1].userName.Value);
    }

    [Fact]
    public void The_main_menu_name_of_the_popup_finds_the_same_popup()
    {
        using var app = new RankingHost();
        Assert.Same(app.Popups.GetPopup(PopupNames.RankingPopup), app.Popups.GetPopup(PopupNames.Ranking));
    }

    [Fact]
    public void The_request_goes_to_the_gold_ranking_address_of_the_configuration()
    {
        using var app = new RankingHost();
        // The popup is never opened here: the request has already gone out by the time the host is
        // built.
        Assert.Contains(new Uri(ConfigLoader.Get<GameConfiguration>(app.App).goldRankingUrl), app.Feed.Addresses);
    }

    [Fact]
    public void The_shipped_local_feed_ranks_the_rivals_and_the_signed_in_player_by_their_cloud_document()
    {
        using var app = new RankingHost(realFeed: true);
        app.Profile.ChangeName("Deniz");
        app.Profile.UpdateRankingGold(5_000_000);
        // The local feed ranks by the cloud document, so the test waits for the log line that
        // confirms the new gold was written there. Advancing the clock earlier could fetch the old
        // amount.
        app.Until(() => app.App.LogLines.Any(l => l.Message == "ranking_gold updated in this computer's cloud copy successfully."));
        app.Clock.Advance(TimeSpan.FromMinutes(app.CacheMinutes));
        app.Open();
        app.Until(() => !app.Popup.loadingIndicator.ActiveSelf && app.ListRows.Count > 0);

        Assert.Equal(("Deniz", "5,000,000"), (app.Popup.topThreeRankItems[0].userName.Value, app.Popup.topThreeRankItems[0].userGold.Value));
        Assert.Equal("1", app.Popup.playerRankItem.userIndex.Value);
        // The rivals and the player make RivalCount + 1 entries, and the podium takes three of
        // them, which leaves RivalCount - 2.
        Assert.Equal(LocalRankingServer.RivalCount - 2, app.ListRows.Count);
    }

    [Fact]
    public void The_cache_note_comes_back_in_the_language_chosen_since_the_last_showing()
    {
        using var app = new RankingHost();
        app.Open();
        app.Close();

        GameManager.Instance!.OnLanguageChanged(4);
        // The new texts are not there at once after the change, so a known Dutch word is awaited
        // before the popup is shown again.
        app.Until(() => GameManager.Instance!.GetLocalizedValue("main_play") == "Spelen");
        app.Open();

        Assert.Equal($"De ranglijst wordt elke {app.CacheMinutes} minuten bijgewerkt.", app.Popup.cacheText.Value);
    }
}
