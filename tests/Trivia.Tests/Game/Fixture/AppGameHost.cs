using System.Runtime.CompilerServices;
using Trivia.Game.Controller;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Questions;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Game.Fixture;

/// <summary>
/// The game's own boot brought to the main screen, its profile over a recording cloud;
/// games start from there the way the menu starts them and run on the app's question database.
/// </summary>
sealed class AppGameHost : IDisposable
{
    readonly BootHost _boot;

    /// <param name="configure">Registers services before the boot (a package folder of the test's own).</param>
    /// <param name="realCloud">The profile's own cloud instead of the recording one (games against a game server).</param>
    public AppGameHost(Action<App>? configure = null, bool realCloud = false)
    {
        _boot = new BootHost(configure: app =>
        {
            if (!realCloud) app.Services.Register<IProfileCloud>(new RecordingCloud());
            configure?.Invoke(app);
        });
        _boot.BootToMainScene();
    }

    public HeadlessHost Host => _boot.Host;
    public App App => Host.App;
    public GameManager Manager => _boot.Manager;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public string? ActiveScreen => _boot.ActiveScreen;
    public UIManager Game => UIManager.Current!;
    /// <summary>The answer the question bank of the game screen holds right.</summary>
    public int CorrectIndex => Host.Find(ScreenNames.GameScene)!.GetComponent<QuestionManager>()!.correctAnswerIndex;
    public int WrongIndex => (CorrectIndex + 1) % 4;
    public IEnumerable<string> Errors => _boot.Errors;

    public static string Answer(int i) => GameHost.Answer(i);
    public static string Popup(string name) => $"{PopupLayer.Name}/PopupScreen/{name}";

    /// <summary>The standard mode as the mode selection starts it: a heart spent, the game type stored, the game screen loaded.</summary>
    public void StartStandardGame()
    {
        Profile.SetGameType(0);
        Manager.ReduceHeart(1);
        Manager.LoadScene(ScreenNames.GameScene);
        WaitForScreen(ScreenNames.GameScene);
    }

    /// <summary>Advances until the screen is active, and one frame more for it to start.</summary>
    public void WaitForScreen(string screen, float gameSeconds = 5)
    {
        _boot.Host.FrameUntil(() => ActiveScreen == screen, gameSeconds);
        Host.Frame();
    }

    /// <summary>Advances until the game screen has been loaded again after <paramref name="finished"/>.</summary>
    public void WaitForNextGame(UIManager finished)
    {
        _boot.Host.FrameUntil(() => UIManager.Current is { } next && next != finished, 5f);
        Host.Frame();
    }

    /// <summary>Lets the questions load and the question panel and answers grow in.</summary>
    public void WaitForAnswers() => Host.Advance(1.5f);

    /// <summary>Clicks an answer and lets the whole answer sequence and the ladder run.</summary>
    public void ClickAndSettle(int answer)
    {
        Host.Click(Answer(answer));
        Host.Advance(12f);
    }

    /// <summary>Ticks frames until the condition holds, letting real time pass for the answers of a real server.</summary>
    public void UntilTheServerAnswers(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) => _boot.UntilRealAnswer(condition, what);

    public bool IsOpen(string popup) => App.Services.Get<PopupManager>().GetPopup(popup) is { ActiveSelf: true };

    public void Dispose() => _boot.Dispose();
}
