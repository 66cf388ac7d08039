/*
 * Serves a game's hub calls from memory so that tests can read back the result. Gold is summed
 * here, diamonds and hearts go straight to the given profile, and events and scene names are
 * listed in call order. Loading a scene records its name without changing the screen. Texts come
 * from the overrides first, then the shared English table, else empty.
 */
using System.Collections;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Tests.Game.Fixture;

/// <summary>The hub in memory: money goes to the profile, texts are the English file's.</summary>
sealed class FakeHub(FakeProfile profile) : IGameHub
{
    /// <summary>
    /// Parsed once, on the first lookup that the overrides don't answer, then shared by every
    /// instance; a repeated key in the file throws.
    /// </summary>
    static readonly Lazy<Dictionary<string, string>> English = new(() =>
    {
        var path = Path.Combine(PackageFolders.Repository(), "localization", "en.json");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.GetProperty("items").EnumerateArray()
            .ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);
    });

    public int Gold { get; private set; }
    public List<string> Events { get; } = [];
    public List<string> ScenesLoaded { get; } = [];
    public int roomIndex { get; set; }
    /// <summary>Texts that replace the English file's, as another language would.</summary>
    public Dictionary<string, string> Texts { get; } = [];

    public void UpdateGold(int amount) => Gold += amount;
    public void UpdateDiamonds(int amount) => profile.Diamonds += amount;
    public void ReduceHeart(int count) => profile.Hearts -= count;
    public void LoadScene(string name) => ScenesLoaded.Add(name);

    /// <summary>
    /// As an iterator it records the name when first advanced, not when called.
    /// </summary>
    public IEnumerator LoadSceneAsync(string name)
    {
        ScenesLoaded.Add(name);
        yield break;
    }

    public void SendEvent(string name) => Events.Add(name);
    public string GetLocalizedValue(string key) => Texts.GetValueOrDefault(key) ?? English.Value.GetValueOrDefault(key, "");
    /// <summary>
    /// The index is zero-based and the file names start at 01, so 0 loads avatar_01.
    /// </summary>
    public Sprite? GetAvatarSprite(int avatarIndex) => Resources.Current.LoadSprite($"MagicPop/avatar_{avatarIndex + 1:00}");
    public void CorrectResolutionScale(Node node) { }
    public void FadeImageAndChild(Node titleObject, string text) => titleObject.GetChild(0).GetComponent<Text>()!.Value = text;
}
