namespace Trivia.Platform.Ads;

/// <summary>
/// Rewarded and banner adverts, as the app asks for them. Completions and advert events come
/// later; with <see cref="DeliverEventsOnMainThread"/> on they arrive through the app's
/// main-thread dispatcher, between frame ticks.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>The unit id the service knows as "no unit": loads for it always fail.</summary>
    const string PlaceholderUnitId = "unused";

    void Initialize(Action onInitialized);

    bool DeliverEventsOnMainThread { get; set; }

    /// <summary>Loads a rewarded advert; the completion gets the advert, or null and the error.</summary>
    void LoadRewarded(string unitId, Action<IRewardedAdvert?, AdvertError?> onLoaded);

    /// <summary>A banner at the bottom of the screen in the service's standard size; hidden until loaded.</summary>
    IBannerAdvert CreateBanner(string unitId);
}
