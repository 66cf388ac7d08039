using Trivia.Platform.Ads;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Profile.Store;
using Trivia.Services.Ads;
using Trivia.Shell.Audio;
using Trivia.Tests.Profile.Hearts;

namespace Trivia.Tests.Ads;

/// <summary>
/// The game's boot to the main screen with its own advert manager over the simulated service, a
/// started profile with room for more hearts.
/// </summary>
sealed class AdsHost : IDisposable
{
    public const string Advert = AdvertScreenLayout.Name;

    public AdsHost(SimulatedAdSettings? settings = null)
    {
        Hearts = new HeartPopupsHost(withAdverts: false, configure: app =>
        {
            app.Services.Register(settings ?? new SimulatedAdSettings());
        });
        Profile.ReduceHeart(2);
        _start = Wallet;
    }

    readonly (int Gold, int Diamonds, int Hearts) _start;

    public HeartPopupsHost Hearts { get; }
    public HeadlessHost Host => Hearts.Host;
    public AdManager Manager => Host.App.Services.Get<AdManager>();
    public SimulatedAdvertising Service => (SimulatedAdvertising)Host.App.Services.Get<IAdvertisingService>();
    public PlayerDatabase Profile => Hearts.Profile;
    public Node Overlay => Hearts.Manager.loadingScreen2;
    public AudioManager Audio => Host.App.Services.Get<AudioManager>();
    public Node MainScreen => Hearts.MainScreen;

    public (int Gold, int Diamonds, int Hearts) Wallet => (Profile.GetGold(), Profile.GetDiamonds(), Profile.GetHearts());

    /// <summary>What the player's gold, diamonds and hearts gained since the host started.</summary>
    public (int Gold, int Diamonds, int Hearts) Gained => (Wallet.Gold - _start.Gold, Wallet.Diamonds - _start.Diamonds, Wallet.Hearts - _start.Hearts);

    public static readonly (int, int, int) Nothing = (0, 0, 0);

    public IEnumerable<string> Logged(LogLevel level) => Host.App.LogLines.Where(l => l.Level == level).Select(l => l.Message);

    public IEnumerable<string> Errors => Logged(LogLevel.Error);

    /// <summary>Accepts an offer the way the popups do: the advert-wait overlay first.</summary>
    public void Offer(string rewardType, int amount = 1, int id = -1)
    {
        Overlay.SetActive(true);
        Manager.LoadRewardedAd(rewardType, amount, id);
    }

    /// <summary>Lets the load finish and the advert appear.</summary>
    public void UntilAdvertPlays()
    {
        for (var frame = 0; frame < 240 && Service.Playing is null; frame++) Host.Frame();
        Assert.NotNull(Service.Playing);
    }

    /// <summary>Lets the advert run to its end and its events arrive.</summary>
    public void WatchToTheEnd()
    {
        UntilAdvertPlays();
        Host.Advance(Service.Settings.advertSeconds + 0.2f);
    }

    public void CloseAdvert()
    {
        Host.Click(Advert + "/CloseButton");
        Host.Frame(2);
    }

    public void Dispose() => Hearts.Dispose();
}
