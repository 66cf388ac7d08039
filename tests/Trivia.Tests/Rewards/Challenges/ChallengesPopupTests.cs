/*
 * Tests the challenges popup from the profile's progress counters to the paid reward. Progress is
 * written straight into the profile, the popup draws one row per catalogue entry from it, and
 * claiming pays the completed rows, resets their counters, redraws the list and fills the shared
 * reward popup. A small fixed catalogue replaces the package's, so the tests address rows by
 * position and reckon with its targets and amounts. The advert row is tested twice: with a
 * recorder that notes the request, and with the simulated advertising service that plays one to
 * the end.
 */
using Trivia.Menu.Main;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Popups;
using ChallengeItem = Trivia.Rewards.Challenges.ChallengeItem;
using ChallengeItemConfig = Trivia.Data.ChallengeItemConfig;
using ChallengeRow = Trivia.Data.ChallengeItem;

namespace Trivia.Tests.Rewards.Challenges;

public sealed class ChallengesPopupTests : IDisposable
{
    const string Name = PopupNames.Challenges;
    const string Body = "Panel/Body/";
    const string Claim = Body + "Buttons/ClaimRewardButton";

    /// <summary>
    /// The tests rely on this order: row 0 pays gold, rows 1 and 3 pay diamonds, row 2 pays both,
    /// and row 3 is the advert row. The codes are deliberately out of numeric order, so a list
    /// sorted by code would fail. The object is shared by all tests, which is fine as long as
    /// progress is kept in the profile and not here.
    /// </summary>
    static readonly ChallengeItemConfig Catalogue = new()
    {
        items =
        [
            Row("challenge_7", 10, ChallengeRewards.Gold, 500),
            Row("challenge_0", 5000, ChallengeRewards.Diamond, 5),
            Row("challenge_2", 3, ChallengeRewards.GoldDiamond, 3),
            Row("challenge_8", 8, ChallengeRewards.Diamond, 2),
        ],
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with a freshly
    /// booted game and profile, which Dispose takes down again.
    /// </summary>
    readonly RewardsHost _app = new(Catalogue);

    Popup_Challenges OpenPopup() => _app.Open<Popup_Challenges>(Name);
    /// <summary>
    /// Looked up at each use, so rows rebuilt by a claim or a redraw are read instead of nodes kept
    /// from before.
    /// </summary>
    Node Content => _app.Popup(Name).Find(Body + "List/Content")!;
    ChallengeItem RowView(int index) => Content.GetChild(index).GetComponent<ChallengeItem>()!;
    /// <summary>
    /// Relies on the amount being the first child of a badge, a layout rule that RewardLayoutTests
    /// holds in place.
    /// </summary>
    string TextOf(Node badge) => badge.GetChild(0).GetComponent<Text>()!.Value;
    Button ClaimButton => _app.Popup(Name).Find(Claim)!.GetComponent<Button>()!;
    int Gold => _app.Profile.GetGold();
    int Diamonds => _app.Profile.GetDiamonds();

    [Fact]
    public void The_popup_waits_hidden_on_the_popup_layer_and_lists_the_catalogue_in_order_when_shown()
    {
        // The popup exists in the scene before its first opening but is inactive, so it can be
        // found and inspected without being shown.
        Assert.False(_app.Popup(Name).ActiveSelf);
        Assert.NotNull(_app.Popup(Name).GetComponent<Popup_Challenges>());

        OpenPopup();

        Assert.Equal(Catalogue.items.Count, Content.ChildCount);
        var texts = _app.Host.TextsOnScreen();
        Assert.Contains("Answer 10 questions correctly", texts);
        Assert.Contains("Win 5,000 gold in Classic games", texts);
        Assert.Contains("Watch 8 ads", texts);
        // Checking the first and last row ties the order to the catalogue, which the search
        // through all texts above cannot do.
        Assert.Equal("Answer 10 questions correctly", RowView(0).titleText.Value);
        Assert.Equal("Watch 8 ads", RowView(3).titleText.Value);
        Assert.Equal("Challenges", _app.Popup(Name).Find("Panel/Title")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_main_screens_challenges_button_opens_the_popup_with_the_claim_count()
    {
        // Three steps complete this challenge, whose target is 3, so the count must read one as
        // soon as the popup opens.
        _app.Profile.IncreaseChallengeProgress("challenge_2", 3);

        Assert.True(_app.MainMenu.sideIcons[MainSceneUIManager.ChallengesIcon].Click());
        // Opening is animated, so its full time has to pass before the popup is inspected.
        _app.Host.Advance(PopupManager.OpenSeconds);

        Assert.True(_app.Popup(Name).ActiveSelf);
        Assert.Equal(Catalogue.items.Count, Content.ChildCount);
        Assert.Contains("Claim (1)", _app.Host.TextsOnScreen());
    }

    [Theory]
    // At 9 of 10, +3 stops at the target.
    [InlineData(0, new[] { 9, 3 }, 10, "10/10")]
    // The classic-game gold of three games: 2000, 2000, then 2000 more than the target needs.
    [InlineData(1, new[] { 2000, 2000, 2000 }, 5000, "5,000/5,000")]
    [InlineData(0, new[] { 4 }, 4, "4/10")]
    public void A_row_shows_its_capped_progress_and_turns_green_once_complete(int index, int[] advances, int shown, string progress)
    {
        var item = Catalogue.items[index];
        foreach (var amount in advances) _app.Profile.IncreaseChallengeProgress(item.challengeCode, amount);

        OpenPopup();

        var row = RowView(index);
        Assert.Equal(progress, row.progressText.Value);
        // The slider works in steps and not in fractions: 4 of 10 is a value of 4 with a maximum
        // of 10.
        Assert.Equal(shown, row.progressSlider.Value);
        Assert.Equal(item.maxCount, row.progressSlider.MaxValue);
        // The colour follows from the capped count: 10 of 10 is complete, while 4 of 10 stays
        // open.
        var expected = shown >= item.maxCount ? ChallengeItem.CompleteColor : ChallengeItem.OpenColor;
        Assert.Equal(expected, row.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData("en", "Win 5,000 gold in Classic games", "2,000/5,000")]
    [InlineData("tr", "Klasik oyunlarda 5.000 altın kazan", "2.000/5.000")]
    public void Gold_targets_are_grouped_the_way_the_language_writes_them(string language, string title, string progress)
    {
        // OnLanguageChanged takes a position in the configured list, so the short name is first
        // turned into its index.
        _app.Manager.OnLanguageChanged(_app.Manager.settingsConfig.languages.ToList().FindIndex(l => l.shortName == language));
        // The frames let the language change take effect before the rows are built with its texts
        // and number format.
        _app.Host.Frame(2);
        _app.Profile.IncreaseChallengeProgress(Catalogue.items[1].challengeCode, 2000);

        OpenPopup();

        Assert.Equal((title, progress), (RowView(1).titleText.Value, RowView(1).progressText.Value));
    }

    [Fact]
    public void The_badges_show_the_reward_kinds_and_gold_diamond_adds_a_hundred_gold_per_diamond()
    {
        OpenPopup();

        // Child 0 is the diamond badge and child 1 the gold one. A row hides the badge of a kind
        // it does not pay.
        var gold = RowView(0).groupRewardTransform;
        Assert.False(gold.GetChild(0).ActiveSelf);
        Assert.True(gold.GetChild(1).ActiveSelf);
        Assert.Equal("x500", TextOf(gold.GetChild(1)));

        var diamond = RowView(1).groupRewardTransform;
        Assert.True(diamond.GetChild(0).ActiveSelf);
        Assert.False(diamond.GetChild(1).ActiveSelf);
        Assert.Equal("x5", TextOf(diamond.GetChild(0)));

        var both = RowView(2).groupRewardTransform;
        Assert.Equal("x3", TextOf(both.GetChild(0)));
        // For the combined reward the amount counts diamonds, and the gold follows from it: 3 x
        // 100 = 300.
        Assert.Equal("x300", TextOf(both.GetChild(1)));
        Assert.True(both.GetChild(0).ActiveSelf && both.GetChild(1).ActiveSelf);
        Assert.Equal(Resources.Current.LoadSprite("Sprites/Challenge/challenge_2"), RowView(2).iconImage.Sprite);
    }

    [Fact]
    public void The_claim_button_counts_the_completed_challenges_and_is_clickable_only_with_one()
    {
        OpenPopup();
        Assert.Equal("Claim (0)", Popup().claimRewardButtonText.Value);
        Assert.False(ClaimButton.Interactable);

        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        _app.Profile.IncreaseChallengeProgress("challenge_2", 3);
        // The profile was changed directly while the popup was open, so the test asks for the
        // recount itself.
        Popup().UpdateClaimRewardButton();

        Assert.Equal("Claim (2)", Popup().claimRewardButtonText.Value);
        Assert.True(ClaimButton.Interactable);
    }

    [Fact]
    public void Claiming_pays_every_completed_challenge_starts_them_again_and_shows_the_last_paid()
    {
        // A known purse makes the sums exact: 100 + 500 gold gives 600 and 10 + 5 diamonds gives
        // 15.
        _app.SetPurse(gold: 100, diamonds: 10);
        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        _app.Profile.IncreaseChallengeProgress("challenge_0", 5000);
        // One step of three leaves this challenge open. It must be missing from the badge count
        // and keep its progress through the claim.
        _app.Profile.IncreaseChallengeProgress("challenge_2", 1);
        // The badge is refreshed by hand only before the claim. When it is found hidden at the
        // end, the claim itself has brought it up to date.
        _app.MainMenu.SetQuestAlert();
        Assert.True(_app.Badge.ActiveSelf);
        Assert.Equal("2", _app.Badge.GetChild(0).GetComponent<Text>()!.Value);
        OpenPopup();

        _app.Click(Name, Claim);

        Assert.Equal(600, Gold);
        Assert.Equal(15, Diamonds);
        Assert.Equal(0, _app.Profile.GetChallengeProgress("challenge_7"));
        Assert.Equal(0, _app.Profile.GetChallengeProgress("challenge_0"));
        Assert.Equal(1, _app.Profile.GetChallengeProgress("challenge_2"));
        // Both refilled the one reward popup, which ends up showing the last paid.
        Assert.True(_app.Popup(PopupNames.WinReward).ActiveSelf);
        // Payment runs in catalogue order, so the 500 gold comes first and the 5 diamonds replace
        // it on display. The rate is 100 / 5000 = 0.02, which rounds to 0.
        Assert.Equal((0, 5, "", 0, "diamond_3", "diamond", true), Shown(_app.WinReward.PopsItem));
        Assert.Equal("Claim (0)", Popup().claimRewardButtonText.Value);
        Assert.False(ClaimButton.Interactable);
        Assert.Equal("0/10", RowView(0).progressText.Value);
        Assert.Equal(ChallengeItem.OpenColor, RowView(0).GetComponent<Image>()!.Color);
        Assert.False(_app.Badge.ActiveSelf);
    }

    [Fact]
    public void Enter_claims_while_the_popup_is_shown()
    {
        _app.SetPurse(gold: 0, diamonds: 0);
        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        // The first press comes while the popup is still hidden and must not claim, although a
        // completed challenge is waiting.
        _app.Host.PressKey(Key.Enter);
        Assert.Equal(0, Gold);

        OpenPopup();
        _app.Host.PressKey(Key.Enter);

        Assert.Equal(500, Gold);
        Assert.Equal(0, _app.Profile.GetChallengeProgress("challenge_7"));
    }

    [Fact]
    public void A_gold_diamond_challenge_pays_both_and_offers_no_doubling()
    {
        _app.SetPurse(gold: 0, diamonds: 0);
        _app.Profile.IncreaseChallengeProgress("challenge_2", 3);
        OpenPopup().ClaimRewards();

        Assert.Equal(300, Gold);
        Assert.Equal(3, Diamonds);
        // The reward popup shows the diamond part alone, with a rate of 100 / 3 rounded to 33. The
        // last value, false, is what keeps the doubling offer away.
        Assert.Equal((0, 3, "", 33, "diamond_3", "diamond", false), Shown(_app.WinReward.PopsItem));
        // The doubling button appears with a delay when it is offered, so its absence proves
        // something only after the same wait as in the gold test below.
        _app.Host.Advance(0.5f);
        Assert.False(_app.WinReward.doubleRewardButton.ActiveSelf);
    }

    [Fact]
    public void A_gold_challenge_shows_its_gold_in_the_reward_popup_which_offers_to_double_it()
    {
        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        OpenPopup().ClaimRewards();
        _app.Host.Advance(0.5f);

        // The rate is 100 / 10 = 10, and a reward of one kind may be doubled.
        Assert.Equal((0, 500, "", 10, "gold_3", "gold", true), Shown(_app.WinReward.PopsItem));
        Assert.True(_app.WinReward.doubleRewardButton.ActiveSelf);
    }

    [Fact]
    public void A_challenge_claimed_again_pays_again_once_it_is_complete_again()
    {
        _app.SetPurse(gold: 0, diamonds: 0);
        var popup = OpenPopup();
        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        popup.ClaimRewards();
        // The first claim set the progress back to zero, so the second finds nothing complete and
        // the gold stays at 500.
        popup.ClaimRewards();
        Assert.Equal(500, Gold);

        _app.Profile.IncreaseChallengeProgress("challenge_7", 10);
        popup.ClaimRewards();
        Assert.Equal(1000, Gold);
    }

    [Fact]
    public void A_reward_type_the_game_does_not_know_is_started_again_without_payment()
    {
        // The shared catalogue holds known reward types only, so this test boots a game of its own
        // with a single odd row.
        using var app = new RewardsHost(new ChallengeItemConfig { items = [Row("challenge_7", 2, "hearts", 4)] });
        app.SetPurse(gold: 50, diamonds: 5);
        app.Profile.IncreaseChallengeProgress("challenge_7", 2);

        app.Open<Popup_Challenges>(Name).ClaimRewards();

        Assert.Equal((50, 5), (app.Profile.GetGold(), app.Profile.GetDiamonds()));
        // The counter is reset even though nothing was paid, so the row does not stay claimable
        // for ever.
        Assert.Equal(0, app.Profile.GetChallengeProgress("challenge_7"));
        Assert.False(app.Popup(PopupNames.WinReward).ActiveSelf);
        var badges = app.Popup(Name).Find(Body + "List/Content/challenge_7")!.GetComponent<ChallengeItem>()!.groupRewardTransform;
        Assert.All(badges.Children, badge => Assert.False(badge.ActiveSelf));
        // The log line has to name both the challenge and the quoted type, so that a wrong
        // catalogue entry can be traced.
        Assert.Contains(app.Logs, line => line.Contains("challenge_7") && line.Contains("\"hearts\""));
    }

    /// <summary>
    /// Three cases fall exactly on a half and settle the rounding: 100 / 8 = 12.5 gives 12, 100 /
    /// 200 = 0.5 gives 0 and 100 / 40 = 2.5 gives 2. Rounding halves up would give 13, 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(8, 12)]
    [InlineData(3, 33)]
    [InlineData(200, 0)]
    [InlineData(40, 2)]
    [InlineData(1, 100)]
    public void The_rate_is_a_hundred_over_the_target_with_halves_to_even(int maxCount, int rate) =>
        Assert.Equal(rate, ChallengeRewards.Rate(Row("challenge_7", maxCount, ChallengeRewards.Gold, 1)));

    [Fact]
    public void The_advert_row_asks_for_a_challenge_advert_behind_the_wait_overlay()
    {
        OpenPopup();
        Assert.True(Content.GetChild(3).Find(ChallengeItemLayout.AdvertHint)!.ActiveSelf);

        _app.Host.Click(RewardsHost.PopupScreen + Name + "/" + Body + "List/Content/challenge_8");

        // The recorder takes the request and plays nothing, so the wait overlay is still up when
        // it is checked next.
        Assert.Equal([("challenge_8", 1, -1)], _app.Adverts.Requests);
        Assert.True(_app.Manager.loadingScreen2.ActiveSelf);
    }

    [Fact]
    public void A_challenge_advert_watched_to_its_end_counts_one_step_on_the_open_list()
    {
        // Without the recorder the game's own advertising manager runs on the simulated service,
        // so the advert is really loaded, played and rewarded.
        using var app = new RewardsHost(Catalogue, withAdverts: false);
        var popup = app.Open<Popup_Challenges>(Name);

        popup.OnChallengeClicked(Catalogue.items[3]);
        // Loading takes a few frames. The limit of 120 turns an advert that never starts into a
        // failed assertion instead of an endless loop.
        for (var frame = 0; frame < 120 && app.Advertising.Playing is null; frame++) app.Host.Frame();
        Assert.NotNull(app.Advertising.Playing);
        // The advert's own length must pass in full for the step to count; the extra half second
        // leaves room for the reward and the redraw.
        app.Host.Advance(app.Advertising.Settings.advertSeconds + 0.5f);

        Assert.Equal(1, app.Profile.GetChallengeProgress("challenge_8"));
        var row = app.Popup(Name).Find(Body + "List/Content/challenge_8")!.GetComponent<ChallengeItem>()!;
        Assert.Equal("1/8", row.progressText.Value);
        Assert.False(app.Manager.loadingScreen2.ActiveSelf);
    }

    [Fact]
    public void A_paid_out_advert_redraws_the_list_through_do_start()
    {
        var popup = OpenPopup();
        _app.Profile.IncreaseChallengeProgress("challenge_8", 1);

        popup.DoStart();

        // An unchanged child count shows that the redraw replaces the old rows and does not add
        // new ones below them.
        Assert.Equal(Catalogue.items.Count, Content.ChildCount);
        Assert.Equal("1/8", RowView(3).progressText.Value);
    }

    [Fact]
    public void A_complete_advert_row_starts_no_advert_and_other_rows_do_nothing()
    {
        // All eight steps are done before the popup opens, so the advert row is built as complete
        // and without its hint.
        _app.Profile.IncreaseChallengeProgress("challenge_8", 8);
        var popup = OpenPopup();
        Assert.False(Content.GetChild(3).Find(ChallengeItemLayout.AdvertHint)!.ActiveSelf);

        Content.GetChild(3).GetComponent<Button>()!.Click();
        // Row 0 is not an advert challenge, so its click must pass without a request, without the
        // overlay and without closing the popup.
        Content.GetChild(0).GetComponent<Button>()!.Click();

        Assert.Empty(_app.Adverts.Requests);
        Assert.False(_app.Manager.loadingScreen2.ActiveSelf);
        Assert.Contains("challenge_8 zaten tamamlandı.", _app.Logs);
        Assert.True(popup.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(Body + "Buttons/CloseButton")]
    [InlineData("Panel/CloseButton")]
    public void Each_close_button_closes_the_popup(string path)
    {
        OpenPopup();

        // The host's Click also waits out the closing animation; until that ends the popup would
        // still count as active.
        _app.Click(Name, path);

        Assert.False(_app.Popup(Name).ActiveSelf);
    }

    Popup_Challenges Popup() => _app.Popup(Name).GetComponent<Popup_Challenges>()!;

    /// <summary>
    /// Gathers the reward popup's fields into one tuple, so a single assertion compares them
    /// together and a failure prints them side by side.
    /// </summary>
    static (int Id, int Amount, string Function, int Rate, string Sprite, string Name, bool CanDouble) Shown(PopsItem item) =>
        (item.ItemIds, item.ItemAmounts, item.FunctionsName, item.WinProbabilityPercents, item.SpriteNames, item.LocalizedNames, item.CanDoubleReward);

    /// <summary>
    /// Builds the data row, which shares its class name with the row's view, hence the alias. The
    /// name key takes the last character of the code, so challenge_7 becomes challenge_name_7 and a
    /// two-digit number would lose its first digit. The code also serves as the sprite name.
    /// </summary>
    static ChallengeRow Row(string code, int maxCount, string rewardType, int amount) => new()
    {
        challengeCode = code, challengeName = "challenge_name_" + code[^1], maxCount = maxCount,
        rewardType = rewardType, rewardAmount = amount, spriteName = code,
    };

    public void Dispose() => _app.Dispose();
}
