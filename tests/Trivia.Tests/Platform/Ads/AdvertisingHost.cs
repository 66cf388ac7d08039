/*
 * Builds a headless app with one stretched, otherwise empty scene and ties a simulated advertising
 * service to it, so that a test can load and show adverts by advancing frames. Load callbacks,
 * advert events and the reward callback append to one shared Events list, and the order of its
 * entries is what the tests compare. Disposing it disposes the headless host.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Tests.Platform.Ads;

/// <summary>A bare screen and a simulated advertising service delivering on the main thread, with what it reported.</summary>
sealed class AdvertisingHost : IDisposable
{
    public const string Unit = "test/unit";

    public AdvertisingHost(SimulatedAdSettings? settings = null, bool mainThread = true)
    {
        Host = new HeadlessHost(app => app.Scenes.Register("Screen", () => new Node("Screen") { Stretch = Stretch.Both }));
        Service = new SimulatedAdvertising(Host.App, settings ?? new SimulatedAdSettings()) { DeliverEventsOnMainThread = mainThread };
    }

    public HeadlessHost Host { get; }
    public SimulatedAdvertising Service { get; }
    public List<string> Events { get; } = [];
    public IRewardedAdvert? Loaded { get; private set; }
    public AdvertError? LoadError { get; private set; }

    public void Load(string unit = Unit) =>
        Service.LoadRewarded(unit, (advert, error) =>
        {
            Loaded = advert;
            LoadError = error;
            Events.Add(advert is null ? "load failed" : "loaded");
            // A failed load brings no advert to subscribe to. On success the handlers are attached
            // inside the load callback, before a test can call Show, so no opening or closing is
            // missed.
            if (advert is null) return;
            advert.Opened += () => Events.Add("opened");
            advert.Closed += () => Events.Add("closed");
            advert.FailedToOpen += e => Events.Add("failed to open: " + e.Message);
        });

    /// <summary>Loads an advert and lets the load finish.</summary>
    public IRewardedAdvert LoadNow()
    {
        Load();
        // The extra tenth of a second leaves frames for the answer to arrive, since main-thread
        // delivery comes one frame after the load finishes.
        Host.Advance(Service.Settings.loadSeconds + 0.1f);
        return Loaded ?? throw new InvalidOperationException("No advert loaded: " + LoadError);
    }

    public void Show(IRewardedAdvert advert) => advert.Show(() => Events.Add("earned"));

    /// <summary>
    /// Usable only while an advert is on screen; otherwise the lookup finds nothing and the
    /// property throws.
    /// </summary>
    public string CountdownOnScreen => Host.Find(AdvertScreenLayout.Name + "/Countdown/Seconds")!.GetComponent<Text>()!.Value;

    public void Dispose() => Host.Dispose();
}
