/*
 * Adapts PlayerDatabase to IProfileStore by forwarding each member to the same-named one of the
 * profile passed to the constructor. It keeps no values of its own and checks no amounts, so a
 * change made through it is at once visible to code that reads the profile directly, and the
 * profile's own rules decide the outcome.
 */
using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Menu.Maps;

/// <summary>Hands the shell's currency and heart calls to the real profile, as the app's wiring will.</summary>
sealed class ProfileStoreOf(PlayerDatabase profile) : IProfileStore
{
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
