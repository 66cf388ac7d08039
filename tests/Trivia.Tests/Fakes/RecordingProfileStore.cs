/*
 * Answers the shell's profile calls from memory in tests. Loads and balance changes are only
 * appended to Calls, as text in call order, while the getters return fixed figures or the avatar
 * and pet a test has set.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Fakes;

/// <summary>A profile store in memory that records what the shell asks of it.</summary>
sealed class RecordingProfileStore : IProfileStore
{
    /// <summary>
    /// The Node initializer runs before this body, so the node already exists when the app's scenes
    /// are told to keep it.
    /// </summary>
    public RecordingProfileStore(App app) => app.Scenes.DontDestroyOnLoad(Node);

    public Node Node { get; } = new("PlayerDatabase");
    public List<string> Calls { get; } = [];
    public int Avatar { get; set; }
    public int Pet { get; set; }

    public void LoadHearts() => Calls.Add("LoadHearts");
    /// <summary>
    /// Changes no balance: GetGold still returns 12500 afterwards.
    /// </summary>
    public void UpdateGold(int amount) => Calls.Add($"UpdateGold {amount}");
    public void UpdateDiamonds(int amount) => Calls.Add($"UpdateDiamonds {amount}");
    public void IncreaseHeart(int count) => Calls.Add($"IncreaseHeart {count}");
    public void ReduceHeart(int count) => Calls.Add($"ReduceHeart {count}");
    public void GainExp(int amount) => Calls.Add($"GainExp {amount}");
    public int GetAvatar() => Avatar;
    public int GetPet() => Pet;
    public int GetGold() => 12500;
    public int GetDiamonds() => 40;
    public int GetHearts() => 5;
    public int GetLevel() => 3;
    public string GetName() => "Ada";
}
