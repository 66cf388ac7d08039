using Trivia.Data;

namespace Trivia.Profile;

/// <summary>
/// The designer records the profile reads from the app-wide game manager. The manager registers
/// itself under this interface in the app's services; until it has, the profile's start-up waits.
/// </summary>
public interface IGameRecords
{
    GameConfiguration gameConfig { get; }
    PlayerData playerData { get; }
}
