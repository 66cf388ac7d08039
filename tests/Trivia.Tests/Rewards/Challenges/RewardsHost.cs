using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Rewards.Challenges;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Profile;
using Trivia.Tests.Profile.Hearts;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Rewards.Challenges;

/// <summary>
/// The game's boot to the main screen with a live profile, a recording cloud and advertising
/// manager, a single-reward popup that records what it is shown and a main-screen
/// badge that counts its refreshes. Records given to the constructor replace the package's.
/// </summary>
sealed class RewardsHost : IDisposable
{
    public const string PopupScreen = PopupLayer.Name + "/PopupScreen/";
    const string ClosedPort = "http://127.0.0.1:9/";

    public RewardsHost(ChallengeItemConfig? challenges = null, PlayerData? playerData = null, bool withAdverts = true)
    {
        Boot = new BootHost(configure: app =>
        {
            // Nothing listens there: the probe fails at once, however busy the machine, and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = ClosedPort, reachabilityOverride = true });
            if (challenges is not null) app.Services.Register(challenges);
            if (playerData is not null) app.Services.Register(playerData);
            app.Services.Register<IProfileCloud>(Cloud);
            if (withAdverts) app.Services.Register<IRewardedAdverts>(Adverts);
            PopupRegistry.For(app).Register(PopupNames.WinReward, () =>
            {
                var node = new Node(PopupNames.WinReward) { Stretch = Stretch.Both };
                node.AddComponent(Reveal);
                return node;
            });
        });
        Assert.True(Boot.BootToMainScene(), "The boot did not reach the main screen");
        MainScreen.Add(new Node("Badge")).AddComponent(Badge);
        Host.Frame();
    }

    public BootHost Boot { get; }
    public HeadlessHost Host => Boot.Host;
    public GameManager Manager => Boot.Manager;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public RecordingCloud Cloud { get; } = new();
    public RecordingAdverts Adverts { get; } = new();
    public RecordingReveal Reveal { get; } = new();
    public CountingBadge Badge { get; } = new();
    public Node MainScreen => Host.Find(Screens.MainScene)!;
    public IEnumerable<string> Logs => Host.App.LogLines.Select(l => l.Message);

    public Node Popup(string name) => PopupManager.Instance!.GetPopup(name)!;

    /// <summary>Opens the popup and lets it grow in.</summary>
    public T Open<T>(string name) where T : Component
    {
        PopupManager.Instance!.OpenPopup(name);
        Host.Advance(PopupManager.OpenSeconds);
        return Popup(name).GetComponent<T>()!;
    }

    /// <summary>Clicks a node of the popup by its path below the popup and lets a closing popup shrink away.</summary>
    public void Click(string popup, string path)
    {
        Host.Click(PopupScreen + popup + "/" + path);
        Host.Advance(PopupManager.CloseSeconds);
    }

    public void SetPurse(int gold, int diamonds)
    {
        Profile.UpdateGold(gold - Profile.GetGold());
        Profile.UpdateDiamonds(diamonds - Profile.GetDiamonds());
    }

    public void Dispose() => Boot.Dispose();
}

/// <summary>Stands in for the single-reward popup: keeps every prize it is asked to show, in order.</summary>
sealed class RecordingReveal : Behaviour, IRewardReveal
{
    public List<(int Id, int Amount, string? Function, int Rate, string Sprite, string Name, bool Selected, bool CanDouble)> Shown { get; } = [];

    public void DoStartDetails(int itemId, int itemAmount, string? functionsName, int winProbabilityPercent,
        string spriteName, string localizedName, bool isSelected, bool canDoubleReward) =>
        Shown.Add((itemId, itemAmount, functionsName, winProbabilityPercent, spriteName, localizedName, isSelected, canDoubleReward));
}

/// <summary>Stands in for the main screen's challenge badge.</summary>
sealed class CountingBadge : Behaviour, IQuestAlert
{
    public int Refreshes { get; private set; }

    public void SetQuestAlert() => Refreshes++;
}
