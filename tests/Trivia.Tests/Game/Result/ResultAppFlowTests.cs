using Trivia.Game.Controller;
using Trivia.Platform.Ads;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

/// <summary>The result panel in the real app: its advert manager and simulated advertising, its profile store and popups.</summary>
public class ResultAppFlowTests
{
    const string Panel = $"{ScreenNames.GameScene}/Result/Panel";

    [Fact]
    public void A_game_withdrawn_at_500_is_doubled_by_watching_the_advert_from_its_result()
    {
        using var culture = new InvariantCulture();
        using var app = new AppGameHost();
        var gold = app.Profile.GetGold();
        app.StartStandardGame();
        for (var q = 0; q < 3; q++)
        {
            app.WaitForAnswers();
            app.ClickAndSettle(app.CorrectIndex);
        }
        app.WaitForAnswers();
        app.Host.Click($"{ScreenNames.GameScene}/TopBar/WithdrawButton");
        app.Host.Advance(9f);
        Assert.Equal(gold + 500, app.Profile.GetGold());

        app.Host.Click($"{Panel}/DoubleRewardButton");
        Assert.True(app.Manager.loadingScreen2.ActiveSelf);
        Assert.False(Trivia.Game.Result.Result.Current!.doubleReward.Button.Interactable);
        var advertising = (SimulatedAdvertising)app.App.Services.Get<IAdvertisingService>();
        for (var frame = 0; frame < 240 && advertising.Playing is null; frame++) app.Host.Frame();
        Assert.NotNull(advertising.Playing);
        app.Host.Advance(advertising.Settings.advertSeconds + 0.2f);
        app.Host.Advance(2.5f);

        Assert.Equal(gold + 1000, app.Profile.GetGold());
        Assert.Equal(1000, app.Profile.GetRankingGold());
        Assert.Equal("$1,000", Trivia.Game.Result.Result.Current!.endRewardText.Value);
        Assert.False(app.Manager.loadingScreen2.ActiveSelf);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_map_with_stars_on_every_level_is_celebrated_after_the_next_game_and_never_again()
    {
        using var app = new AppGameHost();
        var map = app.Profile.GetChoosenMap();
        for (var level = 0; level < app.Profile.roadmapConfig.totalLevelsPerMap; level++) app.Profile.SetLevelStars(map, level, 1);

        for (var game = 0; game < 2; game++)
        {
            app.StartStandardGame();
            app.WaitForAnswers();
            app.ClickAndSettle(app.WrongIndex);
            app.Host.Click(AppGameHost.Popup($"{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton"));
            app.Host.Advance(6f);

            Assert.Equal(GameOutcome.Loss, app.Game.ending.outcome?.winIndex);
            Assert.Equal(game == 0, app.IsOpen(PopupNames.MapCompleted));
            Assert.True(app.Profile.IsMapCompleted(map));
            Assert.Equal(1, app.Profile.GetChallengeProgress(Trivia.Game.Result.Result.MapCompletedChallenge));
            if (app.IsOpen(PopupNames.MapCompleted)) app.Host.PressKey(Key.Escape);
            app.Host.Advance(1f);
        }
    }
}
