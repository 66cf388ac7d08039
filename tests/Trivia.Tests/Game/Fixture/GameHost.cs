using Trivia.Game;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Game.Fixture;

/// <summary>A headless host that starts on the game screen, with the outside world in memory.</summary>
sealed class GameHost : IDisposable
{
    /// <param name="configure">Registers more of the outside world (an advert manager, say) before the first screen.</param>
    /// <param name="arena">The seats and bots of a versus or battle-royale game.</param>
    public GameHost(int gameType = 0, GameRules? rules = null, Action<FakeProfile>? profile = null, bool hasDatabase = true, int seed = 0,
        Action<App>? configure = null, Func<FakeArena>? arena = null, int room = 0)
    {
        Profile = new FakeProfile { GameType = gameType };
        profile?.Invoke(Profile);
        Hub = new FakeHub(Profile) { roomIndex = room };
        Host = new HeadlessHost(app =>
        {
            Popups = new FakePopups(app);
            Arena = arena?.Invoke();
            if (Arena is not null) app.Services.Register<IArena>(Arena);
            app.Services.Register(new GameServices
            {
                Rules = rules ?? TestRules.Default,
                Profile = Profile,
                Hub = Hub,
                Popups = Popups,
                Sound = Sound,
                Questions = receiver => Bank = new FakeBank(receiver, hasDatabase),
            });
            configure?.Invoke(app);
            GameScreens.Register(app);
            app.Scenes.Register("MainScene", () => new Node("MainScene"));
        }, seed);
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }
    public FakeProfile Profile { get; }
    public FakeHub Hub { get; }
    public FakePopups Popups { get; private set; } = null!;
    public FakeSound Sound { get; } = new();
    public FakeBank Bank { get; private set; } = null!;
    /// <summary>The seats and bots of a versus or battle-royale game, made once the app runs.</summary>
    public FakeArena? Arena { get; private set; }
    public UIManager Game => UIManager.Current!;

    public const string Screen = "GameScene";
    public static string Answer(int i) => $"{Screen}/ButtonsPanel/Answer{i}";

    public int CorrectIndex => Bank.correctAnswerIndex;
    public int WrongIndex => (CorrectIndex + 1) % 4;

    /// <summary>Lets the question panel and the answers grow in.</summary>
    public void WaitForAnswers() => Host.Advance(1.5f);

    /// <summary>Clicks an answer and lets the whole answer sequence and the ladder run.</summary>
    public void ClickAndSettle(int answer)
    {
        Host.Click(Answer(answer));
        Host.Advance(12f);
    }

    public bool IsShown(string popup) => Popups.GetPopup(popup)?.ActiveSelf == true;

    public void Dispose() => Host.Dispose();
}
