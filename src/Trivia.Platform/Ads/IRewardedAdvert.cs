namespace Trivia.Platform.Ads;

/// <summary>A loaded rewarded advert. Every show ends in <see cref="Closed"/> or <see cref="FailedToOpen"/>.</summary>
public interface IRewardedAdvert
{
    event Action? Opened;
    event Action? Closed;
    event Action<AdvertError>? FailedToOpen;

    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    bool CanShow();

    /// <summary>Plays the advert full screen; <paramref name="onEarned"/> runs only when it was watched to the reward.</summary>
    void Show(Action onEarned);

    void Destroy();

    /// <summary>Where the advert came from, for the log.</summary>
    string ResponseInfo { get; }
}
