namespace Trivia.Profile.Store;

/// <summary>
/// The app-wide game manager, as far as the profile's start-up is concerned: the manager registers
/// itself under this in the app's services, and the profile's first-run work waits until it has.
/// </summary>
public interface IGameManagerStarted;
