/*
 * Plays complete games in the headless app and hands the finished scenes to PictureSteps.Save,
 * which compares them with reference pictures and checks their texts. xUnit builds a new instance
 * for each test, so _host is a freshly booted game every time and Dispose ends it. WinTheGame
 * returns as soon as the reveal is on screen, and the tests measure their waits from that moment.
 * The loss test walks its own way through the offer to continue.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Questions;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Game;

/// <summary>Standard games of the real app played to their result, drawn by the real renderer.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class ResultPictureTests(OffscreenRenderer offscreen) : IDisposable
{
    /// <summary>The reveal of three rewards and the count of the gold.</summary>
    const float RevealAndCount = 6f + 2.5f;

    readonly HeadlessHost _host = RealGame.Boot();

    [WindowFact]
    public void The_top_prize_box_opens_over_the_result_of_a_won_game()
    {
        WinTheGame();
        _host.Advance(RevealAndCount);

        PictureSteps.Save(offscreen, _host, "result-top-prize-box", "Rate: 8%", "You got a prize!");
    }

    [WindowFact]
    public void The_result_panel_after_a_win_shows_three_stars_the_rewards_and_the_total()
    {
        WinTheGame();
        _host.Advance(RevealAndCount);
        // The prize box lies over the result, so it has to be claimed before the panel can be
        // pictured.
        _host.Click(PathOf(WinReward.claimButton));
        _host.Advance(0.5f);

        PictureSteps.Save(offscreen, _host, "result-panel-win", "You won!", "$1,000,000", "+1 Heart");
        Assert.Equal(3, Result.Current!.starsGlows.Count(g => g.ActiveSelf));
    }

    [WindowFact]
    public void The_reveal_pops_each_reward_over_the_panel()
    {
        WinTheGame();
        // 4.8 seconds falls inside the 6 seconds of the reveal, late enough for the third reward,
        // index 2, to be the active one.
        _host.Advance(4.8f);

        PictureSteps.Save(offscreen, _host, "result-reveal", "$1,000,000");
        Assert.True(Result.Current!.PopupTest.effectPreabs[2].ActiveSelf);
    }

    [WindowFact]
    public void A_game_lost_at_the_first_question_shows_no_stars_and_a_spent_double_button()
    {
        _host.Advance(1.5f);
        // One past the correct index, wrapped at four, is always a wrong answer: a correct index
        // of 3 gives 0.
        _host.Click(Answer((Bank.correctAnswerIndex + 1) % 4));
        _host.FrameUntil(() => _host.IsShown(Popup_AdsForContinue.PopupName), 12f);
        // The popup is shown before it has finished opening, so its opening time passes before the
        // click.
        _host.Advance(PopupManager.OpenSeconds);
        _host.Click(PathOf(_host.Popup(Popup_AdsForContinue.PopupName).Find("Panel/NoThanksButton")!));
        _host.Advance(1f + RevealAndCount);

        var texts = PictureSteps.Save(offscreen, _host, "result-panel-loss", "Game over");
        // Save only checks that texts are present, so the absence of the heart is checked on the
        // list it returns.
        Assert.DoesNotContain("+1 Heart", texts);
        Assert.False(Result.Current!.doubleReward.Button.Interactable);
    }

    /// <summary>
    /// Answers twelve questions correctly. The last answer gets no fixed 12 second wait: the loop
    /// ends there and the host runs frame by frame until the reveal is active, which gives the
    /// callers a known starting point.
    /// </summary>
    void WinTheGame()
    {
        for (var q = 0; q < 12; q++)
        {
            // The answers grow in, then the answer sequence and the ladder run.
            _host.Advance(1.5f);
            _host.Click(Answer(Bank.correctAnswerIndex));
            if (q < 11) _host.Advance(12f);
        }
        _host.FrameUntil(() => Result.Current is { PopupTest.Node.ActiveSelf: true }, 12f);
    }

    /// <summary>
    /// Looked up at each use, so correctAnswerIndex is read for the question being asked at that
    /// moment.
    /// </summary>
    QuestionManager Bank => _host.Find(ScreenNames.GameScene)!.GetComponent<QuestionManager>()!;
    Popup_WinReward WinReward => _host.Popup<Popup_WinReward>(Popup_WinReward.PopupName);
    static string Answer(int i) => $"{ScreenNames.GameScene}/ButtonsPanel/Answer{i}";
    /// <summary>
    /// Climbs to the root and joins the names with slashes, giving the form of path that Click
    /// takes; a node without a parent is just its name.
    /// </summary>
    static string PathOf(Node node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    public void Dispose() => _host.Dispose();
}
