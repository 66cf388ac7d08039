using Trivia.Platform.Runtime;
namespace Trivia.Platform.Ads;

/// <summary>
/// The local advertising service: loads take a little host time and sometimes find nothing
/// (<see cref="SimulatedAdSettings.loadFailureShare"/>), rewarded adverts play full screen with a
/// countdown, banners are a strip at the bottom. Its own work runs on the dispatcher's timer; with
/// main-thread delivery off it reports straight from that work, as a real service would from its thread.
/// </summary>
public sealed class SimulatedAdvertising : IAdvertisingService
{
    /// <summary>The service's test units: they always fill (failure share aside) and say so on screen.</summary>
    public const string TestRewardedUnitId = "simulated/test/rewarded";
    public const string TestBannerUnitId = "simulated/test/banner";
    public const string NoFillMessage = "No fill: no advert is available right now";

    readonly App _app;
    int _served;

    public SimulatedAdvertising(App app, SimulatedAdSettings settings)
    {
        _app = app;
        Settings = settings;
    }

    /// <summary>The app's advertising service: a registered one, else a simulated one with the app's settings (see <see cref="SimulatedAdSettings.WithEnvironment"/>).</summary>
    public static IAdvertisingService For(App app, Func<SimulatedAdSettings> settings) =>
        app.Services.TryGet(out IAdvertisingService registered)
            ? registered
            : app.Services.Register<IAdvertisingService>(new SimulatedAdvertising(app, settings()));

    public SimulatedAdSettings Settings { get; }
    public bool DeliverEventsOnMainThread { get; set; }
    /// <summary>The advert on screen, if one is playing.</summary>
    public AdvertPlayer? Playing { get; internal set; }

    public void Initialize(Action onInitialized) => Later(0, onInitialized);

    public void LoadRewarded(string unitId, Action<IRewardedAdvert?, AdvertError?> onLoaded) =>
        Later(Settings.loadSeconds, () =>
        {
            if (LoadError(unitId) is { } error) onLoaded(null, error);
            else onLoaded(new SimulatedRewardedAdvert(this, unitId, ++_served), null);
        });

    public IBannerAdvert CreateBanner(string unitId) => new SimulatedBanner(this, unitId);

    /// <summary>Runs the service's own work after this many host seconds, then reports it.</summary>
    internal void Later(float seconds, Action report) => _app.Dispatcher.EnqueueAfter(seconds, () => Deliver(report));

    /// <summary>Reports an event: through the dispatcher's next tick when delivery is on the main thread.</summary>
    internal void Deliver(Action report)
    {
        if (DeliverEventsOnMainThread) _app.Dispatcher.Enqueue(report);
        else report();
    }

    internal AdvertError? LoadError(string unitId)
    {
        if (string.IsNullOrWhiteSpace(unitId) || unitId == IAdvertisingService.PlaceholderUnitId)
            return new AdvertError($"Invalid ad unit id \"{unitId}\"");
        // No draw at a share of 0, so the default leaves the app's random sequence alone.
        return Settings.loadFailureShare > 0 && _app.Random.Value <= Settings.loadFailureShare ? new AdvertError(NoFillMessage) : null;
    }

    internal App App => _app;
}
