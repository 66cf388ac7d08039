using Trivia.Game.Controller;
using Trivia.Game.Layout;
using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Rewards.WinReward;
using Trivia.Tests.Fakes;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

/// <summary>
/// A headless host whose one screen holds the result panel, with the game's outside world in
/// memory and the single-reward popup and the continue offer on the popup layer.
/// </summary>
sealed class ResultHost : IDisposable
{
    public const string Screen = "ResultScreen";
    public const string Panel = Screen + "/Result/Panel";

    readonly InvariantCulture _culture = new();

    public ResultHost(int gameType = 0, Action<FakeProfile>? profile = null, bool withAdverts = true, int seed = 0)
    {
        Profile = new FakeProfile { GameType = gameType };
        profile?.Invoke(Profile);
        Hub = new FakeHub(Profile);
        Adverts = new RecordingAdverts(Hub, Profile);
        Host = new HeadlessHost(app =>
        {
            Popups = new FakePopups(app);
            app.Services.Register(new GameServices
            {
                Rules = TestRules.Default,
                Profile = Profile,
                Hub = Hub,
                Popups = Popups,
                Sound = Sound,
                Questions = _ => throw new InvalidOperationException("No game is played here"),
            });
            if (withAdverts) app.Services.Register<IAdverts>(Adverts);
            Popups.AddPopup(WinRewardLayout.Build());
            Popups.AddPopup(ContinueOfferLayout.Build(Hub));
            foreach (var popup in new[] { Popup_WinReward.PopupName, Popup_AdsForContinue.PopupName }) Popups.GetPopup(popup)!.SetActive(false);
            app.Scenes.Register(Screen, () =>
            {
                var screen = new Node(Screen) { Stretch = Stretch.Both };
                Result = ResultLayout.Build(screen.Add(new Node("Result") { Stretch = Stretch.Both }), Progress);
                return screen;
            });
        }, seed);
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }
    public FakeProfile Profile { get; }
    public FakeHub Hub { get; }
    public FakePopups Popups { get; private set; } = null!;
    public FakeSound Sound { get; } = new();
    public FakeProgress Progress { get; } = new();
    public RecordingAdverts Adverts { get; }
    public Trivia.Game.Result.Result Result { get; private set; } = null!;

    public const float RevealOfTwo = 4f;

    /// <summary>Hands the outcome over and runs the reveal to the frame it hands back to the panel.</summary>
    public void Finish(int reward, int winIndex, int questionIndex) => FinishWatchingReveal(reward, winIndex, questionIndex);

    /// <summary>As <see cref="Finish"/>, noting the reveal items in the order they appear.</summary>
    public List<string> FinishWatchingReveal(int reward, int winIndex, int questionIndex)
    {
        var revealed = new List<string>();
        Result.DoStart(reward, winIndex, questionIndex);
        for (var frame = 0; frame < 10 * 60 && Result.PopupTest.Node.ActiveSelf; frame++)
        {
            revealed.AddRange(Result.PopupTest.images.Select(i => i.Root).Where(i => i.ActiveSelf && !revealed.Contains(i.Name)).Select(i => i.Name));
            Host.Frame();
        }
        Assert.False(Result.PopupTest.Node.ActiveSelf, "The reveal did not end");
        return revealed;
    }

    public string Amount(int item) => Result.rewardItems[item].Amount.Value;
    public bool ItemShown(int item) => Result.rewardItems[item].Root.ActiveSelf;
    public bool IsShown(string popup) => Popups.GetPopup(popup)?.ActiveSelf == true;
    public Popup_WinReward WinReward => Popups.GetPopup(Popup_WinReward.PopupName)!.GetComponent<Popup_WinReward>()!;

    public void Dispose()
    {
        Host.Dispose();
        _culture.Dispose();
    }
}
