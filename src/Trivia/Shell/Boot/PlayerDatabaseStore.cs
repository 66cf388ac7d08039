/*
 * Adapts PlayerDatabase to IProfileStore, holding no state of its own beyond the profile it
 * forwards to. PlayerDatabaseLayout registers it in the app's services, where GameManager.Profile
 * looks it up.
 */
using Trivia.Platform.Scene;
using Trivia.Profile.Store;

namespace Trivia.Shell.Boot;

/// <summary>The shell's view of the real profile: its currency, heart and summary calls go straight to it.</summary>
public sealed class PlayerDatabaseStore(PlayerDatabase profile) : IProfileStore
{
    /// <summary>
    /// Has to be the profile's own node: GameManager.Profile tests its IsDestroyed and answers null
    /// once the profile is gone.
    /// </summary>
    public Node Node => profile.Node;
    public void LoadHearts() => profile.LoadHearts();
    public void UpdateGold(int amount) => profile.UpdateGold(amount);
    public void UpdateDiamonds(int amount) => profile.UpdateDiamonds(amount);
    public void IncreaseHeart(int count) => profile.IncreaseHeart(count);
    public void ReduceHeart(int count) => profile.ReduceHeart(count);
    public void GainExp(int amount) => profile.GainExp(amount);
    public int GetAvatar() => profile.GetAvatar();
    public int GetPet() => profile.GetPet();
    public int GetGold() => profile.GetGold();
    public int GetDiamonds() => profile.GetDiamonds();
    public int GetHearts() => profile.GetHearts();
    public int GetLevel() => profile.GetLevel();
    public string GetName() => profile.GetName();
}
