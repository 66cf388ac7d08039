/*
 * Takes one advert through Loaded, Showing and Spent. Show opens a player and records it in
 * service.Playing, which bars a second advert; the player's Watched or Skipped event leads to End,
 * which frees that slot. Events go out through service.Deliver, at once or by way of the
 * dispatcher.
 */
namespace Trivia.Platform.Ads;

/// <summary>One loaded simulated advert: shown once, full screen, then spent.</summary>
sealed class SimulatedRewardedAdvert(SimulatedAdvertising service, string unitId, int serial) : IRewardedAdvert
{
    enum State { Loaded, Showing, Spent }

    State _state;
    AdvertPlayer? _player;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdvertError>? FailedToOpen;

    public string ResponseInfo => $"simulated advert #{serial} for unit \"{unitId}\"";

    /// <summary>
    /// Stays true while another advert plays, though Show would then fail.
    /// </summary>
    public bool CanShow() => _state == State.Loaded;

    public void Show(Action onEarned)
    {
        if (FailureToOpen() is { } error)
        {
            service.Deliver(() => FailedToOpen?.Invoke(error));
            return;
        }
        _state = State.Showing;
        _player = AdvertScreenLayout.Show(service.App, service.Settings.advertSeconds, unitId == SimulatedAdvertising.TestRewardedUnitId);
        service.Playing = _player;
        _player.Watched += () => End(onEarned);
        _player.Skipped += () => End(null);
        service.Deliver(() => Opened?.Invoke());
    }

    // Destroying an advert on screen closes it unrewarded, so its show still ends in Closed.
    public void Destroy()
    {
        if (_state == State.Showing) _player!.Skip();
        _state = State.Spent;
    }

    /// <summary>
    /// A refusal changes no state: an advert turned away because another is playing remains Loaded
    /// and can be shown later.
    /// </summary>
    AdvertError? FailureToOpen() => _state switch
    {
        State.Loaded when service.Playing is not null => new AdvertError("Another advert is already on screen"),
        State.Loaded => null,
        State.Showing => new AdvertError("The advert is already on screen"),
        _ => new AdvertError("The advert was already shown or destroyed"),
    };

    void End(Action? onEarned)
    {
        // State and slot are cleared before the callbacks, since with main-thread delivery off a
        // Closed handler runs immediately and may show the next advert.
        _state = State.Spent;
        if (service.Playing == _player) service.Playing = null;
        _player = null;
        if (onEarned is not null) service.Deliver(onEarned);
        service.Deliver(() => Closed?.Invoke());
    }
}
