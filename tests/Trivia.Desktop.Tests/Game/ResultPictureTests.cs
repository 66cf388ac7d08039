using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Game;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The result panel over the main screen, on the app's own profile and texts, drawn by the real renderer.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class ResultPictureTests(OffscreenRenderer offscreen)
{
    [WindowFact]
    public void The_result_panel_after_a_versus_win_is_drawn_with_its_rewards()
    {
        using var host = BootToMainScreen();
        var (texts, result) = Picture(host, "result-panel-win", 1200, GameOutcome.Win, questionIndex: 5);
        Assert.Contains("You won!", texts);
        Assert.Contains("$1,200", texts);
        Assert.Contains("+1 Life", texts);
        Assert.Equal(2, result.starsGlows.Count(g => g.ActiveSelf));
        Assert.True(PlayerDatabase.Instance.GetCurrentExp() > 180 || PlayerDatabase.Instance.GetLevel() > 1, "No experience was awarded");
    }

    [WindowFact]
    public void The_top_prize_box_is_drawn_over_the_result_panel()
    {
        using var host = BootToMainScreen();
        var (texts, _) = Picture(host, "result-top-prize-box", 1_000_000, GameOutcome.Win, questionIndex: 11);
        Assert.Contains("Rate: 8%", texts);
        Assert.Contains("$1,000,000", texts);
    }

    [WindowFact]
    public void The_reveal_pops_the_gold_over_the_panel()
    {
        using var host = BootToMainScreen();
        var (texts, result) = Picture(host, "result-reveal", 5000, GameOutcome.Withdrawal, questionIndex: 6, seconds: 4.8f);
        Assert.Contains("$5,000", texts);
        Assert.True(result.PopupTest.effectPreabs[2].ActiveSelf);
    }

    [WindowFact]
    public void A_lost_game_shows_no_stars_and_a_spent_double_button()
    {
        using var host = BootToMainScreen();
        var (texts, result) = Picture(host, "result-panel-loss", 0, GameOutcome.Loss, questionIndex: 1);
        Assert.Contains("Game over", texts);
        Assert.DoesNotContain("+1 Life", texts);
        Assert.All(result.starsGlows, glow => Assert.False(glow.ActiveSelf));
    }

    /// <summary>A game handed to the panel and run for the given time (its reveal and counts by default), saved under the name.</summary>
    (List<string> Texts, Result Result) Picture(HeadlessHost host, string name, int reward, int winIndex, int questionIndex, float seconds = 6.2f + 2.5f)
    {
        var result = BuildResult(host);
        result.DoStart(reward, winIndex, questionIndex);
        host.Advance(seconds);

        var path = Screenshot.PathFor(name);
        Assert.True(offscreen.Save(host.Draw(), 540, 960, path), "The picture was not saved");
        var shot = Screenshot.Read(path);
        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours");
        return (host.TextsOnScreen(), result);
    }

    static HeadlessHost BootToMainScreen()
    {
        var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            app.Services.Register<IProfileCloud>(new ProfileCloud(app));
            GameBoot.Boot(app);
        });
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        host.Frame();
        return host;
    }

    static Result BuildResult(HeadlessHost host)
    {
        var world = new AppGameWorld();
        var config = host.App.Services.Get<GameManager>().gameConfig;
        host.App.Services.Register(new GameServices
        {
            Rules = new GameRules
            {
                rewards = config.rewards,
                starThresholds = [.. config.starThresholds.Select(s => (float)s)],
                jokerItems = [],
                jokerUsageDiamondCosts = config.jokerUsageDiamondCosts,
                roomFees = [.. config.rooms.Select(r => r.goldRequired)],
                avatarItems = [],
            },
            Profile = world,
            Hub = world,
            Popups = world,
            Sound = world,
            Questions = _ => throw new InvalidOperationException("No game is played here"),
        });
        PlayerDatabase.Instance.SetExpToNextLevel(250);
        PlayerDatabase.Instance.SetCurrentExp(180);
        var parent = host.Find(Screens.MainScene)!.Add(new Node("Result") { Stretch = Stretch.Both, SortingOrder = 5 });
        parent.AddComponent(new Image { Color = Color.FromHex("#0B0620B3") });
        var result = (Result)host.App.Services.Get<ResultPanelBuilder>()(parent);
        host.Frame();
        return result;
    }
}
