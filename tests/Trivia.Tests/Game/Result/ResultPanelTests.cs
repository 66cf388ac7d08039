using System.Numerics;
using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Rewards.WinReward;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

public class ResultPanelTests
{
    const int Heart = 0, Exp = 1, Gold = 2;

    [Fact]
    public void After_a_loss_the_reveal_skips_the_heart_and_nothing_is_refunded()
    {
        using var result = new ResultHost();
        Assert.Equal(["Exp", "Gold"], result.FinishWatchingReveal(0, GameOutcome.Loss, 1));
        Assert.False(result.Result.PopupTest.Node.ActiveSelf);
        Assert.Equal(0, result.Progress.HeartsGiven);
        Assert.False(result.ItemShown(Heart));
        Assert.Equal([GameOutcome.Loss], result.Progress.AwardsGiven);
        Assert.Equal("Game over", result.Result.winText.Value);
        Assert.Equal("20 EXP", result.Amount(Exp));
        Assert.Equal("$0", result.Amount(Gold));
    }

    [Theory]
    [InlineData(2, 0, new[] { "Exp", "Gold" })]
    [InlineData(3, 1, new[] { "Heart", "Exp", "Gold" })]
    public void A_withdrawal_refunds_the_heart_only_from_the_fourth_question(int questionIndex, int hearts, string[] revealed)
    {
        using var result = new ResultHost();
        Assert.Equal(revealed, result.FinishWatchingReveal(TestRules.Default.rewards[questionIndex], GameOutcome.Withdrawal, questionIndex));
        Assert.Equal(hearts, result.Progress.HeartsGiven);
        Assert.Equal(hearts == 1, result.ItemShown(Heart));
        Assert.Equal([GameOutcome.Withdrawal], result.Progress.AwardsGiven);
        Assert.Equal("Cashed out!", result.Result.winText.Value);
    }

    [Fact]
    public void Each_revealed_item_shrinks_from_twice_its_size_then_its_effect_shows_and_the_next_replaces_it()
    {
        using var result = new ResultHost();
        var reveal = result.Result.PopupTest;
        result.Result.DoStart(500, GameOutcome.Win, 3);
        var heart = reveal.images[Heart].Root;

        result.Host.Advance(0.25f);
        Assert.InRange(heart.Scale.X, 1.45f, 1.55f);
        Assert.False(reveal.effectPreabs[Heart].ActiveSelf);
        result.Host.Advance(0.3f);
        Assert.Equal(Vector2.One, heart.Scale);
        Assert.True(reveal.effectPreabs[Heart].ActiveSelf);
        result.Host.Advance(1.6f);

        Assert.True(reveal.images[Exp].Root.ActiveSelf);
        Assert.False(heart.ActiveSelf);
        Assert.False(reveal.effectPreabs[Heart].ActiveSelf);
        Assert.Equal(1, reveal.currentIndex);
        Assert.Equal(["+1 Heart", "100 EXP", "$500"], reveal.images.Select(i => i.Amount.Value));
    }

    [Fact]
    public void A_versus_tie_refunds_one_heart_and_awards_the_tie_experience()
    {
        using var result = new ResultHost(gameType: 2);
        result.Finish(400, GameOutcome.Tie, 5);
        result.Host.Advance(3f);

        Assert.Equal(1, result.Progress.HeartsGiven);
        Assert.Equal("+1 Heart", result.Amount(Heart));
        Assert.Equal([GameOutcome.Tie], result.Progress.AwardsGiven);
        Assert.Equal(60, result.Progress.Exp);
        Assert.Equal("It's a tie!", result.Result.winText.Value);
        Assert.Equal("$400", result.Result.endRewardText.Value);
        Assert.False(result.IsShown(Popup_AdsForContinue.PopupName));
        Assert.True(result.Result.confetti!.ActiveSelf);
    }

    [Fact]
    public void A_win_grants_one_heart_and_the_award_the_experience_item_shows()
    {
        using var result = new ResultHost();
        result.Progress.Requirement = 1000;
        result.Progress.Awards[GameOutcome.Win] = 70;
        result.Finish(5000, GameOutcome.Win, 6);
        result.Host.Advance(3f);

        Assert.Equal(1, result.Progress.HeartsGiven);
        Assert.Equal([GameOutcome.Win], result.Progress.AwardsGiven);
        Assert.Equal(70, result.Progress.Exp);
        Assert.Equal("70 EXP", result.Amount(Exp));
        Assert.Equal("70 / 1,000", result.Result.expText.Value);
        Assert.Equal("You won!", result.Result.winText.Value);
        Assert.Equal(3, result.Sound.Effects.Count(e => e == Popup_Test.RevealSound));
    }

    [Fact]
    public void The_gold_is_counted_up_over_two_seconds()
    {
        using var result = new ResultHost();
        result.Finish(10_000, GameOutcome.Withdrawal, 7);
        Assert.Equal("$10,000", result.Amount(Gold));
        result.Host.Advance(1f);
        var midway = int.Parse(result.Result.endRewardText.Value.TrimStart('$').Replace(",", ""));
        Assert.InRange(midway, 4000, 6000);
        result.Host.Advance(1.1f);
        Assert.Equal("$10,000", result.Result.endRewardText.Value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1000, 2)]
    [InlineData(50_000, 3)]
    public void The_stars_light_one_by_one_up_to_the_prize(int reward, int lit)
    {
        using var result = new ResultHost();
        result.Finish(reward, GameOutcome.Withdrawal, 8);
        result.Host.Advance(0.55f);
        Assert.Equal(Math.Min(lit, 1), LitStars(result));
        result.Host.Advance(1.5f);

        Assert.Equal(lit, LitStars(result));
        Assert.Equal(lit, result.Result.starsGlows.Count(g => g.ActiveSelf));
    }

    static int LitStars(ResultHost result) => result.Result.stars.Count(s => s.Sprite is not null && s.Sprite == result.Result.completedStar);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lost_room_game_offers_the_entry_fee_back(int gameType)
    {
        using var result = new ResultHost(gameType);
        result.Hub.roomIndex = 1;
        result.Finish(0, GameOutcome.Loss, 4);

        Assert.True(result.IsShown(Popup_AdsForContinue.PopupName));
        var offer = result.Popups.GetPopup(Popup_AdsForContinue.PopupName)!.GetComponent<Popup_AdsForContinue>()!;
        Assert.Equal("Lost this one? Watch an ad to get your 1,000 gold entry fee back.", offer.infoText.Value);
        Assert.Equal(1000, offer._reward);
    }

    [Fact]
    public void A_standard_game_lost_without_a_prize_offers_no_insurance_and_no_doubling()
    {
        using var result = new ResultHost();
        result.Result.DoStart(0, GameOutcome.Loss, 0);

        var button = result.Result.doubleReward;
        Assert.False(button.Button.Interactable);
        Assert.True(button.Root.ActiveSelf);
        Assert.Equal(0.5f, button.Face.Alpha);
        result.Host.Advance(ResultHost.RevealOfTwo + 3f);
        Assert.False(result.IsShown(Popup_AdsForContinue.PopupName));
        Assert.Equal(0, LitStars(result));
    }

    [Fact]
    public void A_win_at_the_last_question_opens_the_diamond_box_at_rate_8()
    {
        using var result = new ResultHost();
        result.Finish(1_000_000, GameOutcome.Win, 11);

        Assert.True(result.IsShown(Popup_WinReward.PopupName));
        var box = result.WinReward.PopsItem;
        Assert.Equal(100 + box.ItemAmounts, result.Profile.Diamonds);
        Assert.InRange(box.ItemAmounts, 3, 9);
        Assert.Equal(8, box.WinProbabilityPercents);
        Assert.Equal("Rate: 8%", box.WinProbability.Value);
        Assert.Equal(("diamond_3", "diamond", 0, true), (box.SpriteNames, box.LocalizedNames, box.ItemIds, box.CanDoubleReward));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_box_draws_from_the_lowest_up_to_but_never_the_highest(int seed)
    {
        using var result = new ResultHost(seed: seed);
        result.Progress.millionBoxWinRewardDiamond = [5, 7];
        result.Finish(1_000_000, GameOutcome.Win, 11);
        Assert.InRange(result.Profile.Diamonds - 100, 5, 6);
    }

    [Fact]
    public void A_box_of_one_possible_amount_gives_exactly_that()
    {
        using var result = new ResultHost();
        result.Progress.millionBoxWinRewardDiamond = [4, 5];
        result.Finish(1_000_000, GameOutcome.Win, 11);
        Assert.Equal(104, result.Profile.Diamonds);
    }

    [Fact]
    public void A_versus_win_at_the_first_question_opens_no_box()
    {
        using var result = new ResultHost(gameType: 2);
        result.Finish(1200, GameOutcome.Win, 0);
        Assert.False(result.IsShown(Popup_WinReward.PopupName));
        Assert.Equal(100, result.Profile.Diamonds);
    }

    [Fact]
    public void The_experience_bar_fills_pauses_and_refills_across_a_level_up()
    {
        using var result = new ResultHost();
        result.Progress.Exp = 200;
        result.Finish(0, GameOutcome.Win, 4);
        var bar = result.Result.expSlider;

        result.Host.Advance(0.5f);
        Assert.InRange(bar.Value, 220, 230);
        Assert.Equal(250, bar.MaxValue);
        result.Host.Advance(0.75f);
        Assert.Equal(250, bar.Value);
        Assert.Equal("250 / 250", result.Result.expText.Value);
        result.Host.Advance(0.5f);
        Assert.Equal(500, bar.MaxValue);
        Assert.InRange(bar.Value, 8, 20);
        result.Host.Advance(1f);

        Assert.Equal(50, bar.Value);
        Assert.Equal("50 / 500", result.Result.expText.Value);
        Assert.Equal("100 EXP", result.Amount(Exp));
    }

    [Fact]
    public void The_experience_label_pops_when_the_bar_settles()
    {
        using var result = new ResultHost();
        result.Finish(0, GameOutcome.Loss, 0);
        var label = result.Result.expText.Node;
        result.Host.Advance(1.9f);
        Assert.Equal(new Vector2(1, 1), label.Scale);
        result.Host.Advance(0.2f);
        Assert.Equal(new Vector2(1.2f, 1.2f), label.Scale);
        Assert.Equal(20, result.Result.expSlider.Value);
        result.Host.Advance(0.3f);
        Assert.Equal(result.Result.originalWinTextScale, label.Scale);
    }

    [Fact]
    public void A_map_with_stars_on_every_level_is_celebrated_once()
    {
        using var result = new ResultHost(gameType: 1, profile: p => p.Map = 2);
        for (var level = 0; level < 10; level++) result.Progress.LevelStars[(2, level)] = 1 + level % 3;
        result.Finish(100, GameOutcome.Win, 3);
        result.Result.CheckAndShowMapCompletedPopup();

        Assert.Equal(1, result.Popups.Opened.Count(p => p == "Popup_MapCompleted"));
        Assert.Equal(1, result.Sound.Effects.Count(e => e == Trivia.Game.Result.Result.MapCompletedSound));
        Assert.Equal(1, result.Profile.Challenges.GetValueOrDefault("challenge_2"));
        Assert.Contains(2, result.Progress.CompletedMaps);
    }

    [Fact]
    public void A_map_with_a_level_without_stars_is_not_completed()
    {
        using var result = new ResultHost(gameType: 1, profile: p => p.Map = 2);
        for (var level = 0; level < 9; level++) result.Progress.LevelStars[(2, level)] = 3;
        result.Finish(100, GameOutcome.Win, 3);

        Assert.DoesNotContain("Popup_MapCompleted", result.Popups.Opened);
        Assert.Empty(result.Progress.CompletedMaps);
    }

    [Theory]
    [InlineData(1, 3, "Next level")]
    [InlineData(1, 9, "Play again")]
    [InlineData(0, 3, "Play again")]
    public void The_replay_label_names_the_next_level_while_the_map_has_one(int gameType, int level, string label)
    {
        using var result = new ResultHost(gameType, p => p.LastSelectedLevel = level);
        result.Result.DoStart(200, GameOutcome.Withdrawal, 2);
        Assert.Equal(label, result.Result.playAgainText.Value);
    }
}
