using Trivia.Data;
using Trivia.Menu.Main;
using Trivia.Platform.Ads;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Profile.Hearts;
using Trivia.Profile.Store;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards.Challenges;

/// <summary>
/// The game's boot to the main screen with a live profile, a recording cloud, quick simulated
/// adverts and, unless told otherwise, an advertising manager that only records the offers it is
/// given. Records given to the constructor replace the package's.
/// </summary>
sealed class RewardsHost : IDisposable
{
    public const string PopupScreen = PopupSteps.PopupScreen;

    public RewardsHost(ChallengeItemConfig? challenges = null, PlayerData? playerData = null, bool withAdverts = true)
    {
        Boot = new BootHost(configure: app =>
        {
            if (challenges is not null) app.Services.Register(challenges);
            if (playerData is not null) app.Services.Register(playerData);
            app.Services.Register<IProfileCloud>(Cloud);
            if (withAdverts) app.Services.Register<IRewardedAdverts>(Adverts);
            // The simulated advertising service, quick: a short load and a short advert.
            app.Services.Register(new SimulatedAdSettings { loadSeconds = 0.1f, advertSeconds = 1f });
        });
        Boot.BootToMainScene();
        Host.Frame();
    }

    public BootHost Boot { get; }
    public HeadlessHost Host => Boot.Host;
    public GameManager Manager => Boot.Manager;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public RecordingCloud Cloud { get; } = new();
    public RecordingAdverts Adverts { get; } = new();
    public Popup_WinReward WinReward => Popup(PopupNames.WinReward).GetComponent<Popup_WinReward>()!;
    public SimulatedAdvertising Advertising => (SimulatedAdvertising)Host.App.Services.Get<IAdvertisingService>();
    public MainSceneUIManager MainMenu => MainScreen.GetComponentInChildren<MainSceneUIManager>()!;
    /// <summary>The challenge badge of the main screen.</summary>
    public Node Badge => MainMenu.sideIcons[MainSceneUIManager.ChallengesIcon].Node.GetChild(2);
    public Node MainScreen => Host.Find(ScreenNames.MainScene)!;
    public IEnumerable<string> Logs => Host.App.LogLines.Select(l => l.Message);

    public Node Popup(string name) => PopupSteps.Popup(name);

    /// <summary>Opens the popup and lets it grow in.</summary>
    public T Open<T>(string name) where T : Component => Host.OpenPopup<T>(name);

    /// <summary>Clicks a node of the popup by its path below the popup and lets a closing popup shrink away.</summary>
    public void Click(string popup, string path)
    {
        Host.ClickInPopup(popup, path);
        Host.Advance(PopupManager.CloseSeconds);
    }

    public void SetPurse(int gold, int diamonds)
    {
        Profile.UpdateGold(gold - Profile.GetGold());
        Profile.UpdateDiamonds(diamonds - Profile.GetDiamonds());
    }

    public void Dispose() => Boot.Dispose();
}


