using Trivia.Platform.Scene;

namespace Trivia.Shell.Boot;

/// <summary>
/// What the shell asks of the player's profile store. The store registers itself under this
/// interface in the app's services when it is created, before <see cref="GameManager"/>.
/// </summary>
public interface IProfileStore
{
    /// <summary>The store's node: destroyed before a connection retry reloads the first screen, so a fresh store starts.</summary>
    Node Node { get; }
    void LoadHearts();
    void UpdateGold(int amount);
    void UpdateDiamonds(int amount);
    void IncreaseHeart(int count);
    void ReduceHeart(int count);
    void GainExp(int amount);
    int GetAvatar();
    int GetPet();
    int GetGold();
    int GetDiamonds();
    int GetHearts();
    int GetLevel();
    string GetName();
}
