/*
 * Forwards each hub call to the live GameManager and keeps no state of its own. Every member goes
 * through the Manager property, so a replaced manager is picked up at the next call.
 */
using System.Collections;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot;

namespace Trivia.Game.Wiring;

/// <summary>The game's hub over the app's <see cref="GameManager"/>, looked up at every call since it outlives screens.</summary>
sealed class AppGameHub : IGameHub
{
    /// <summary>
    /// Throws when no manager is live, so a gold or heart update cannot be dropped silently; the
    /// sound and popup adapters skip the call instead.
    /// </summary>
    static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");

    public int roomIndex => Manager.roomIndex;

    public void UpdateGold(int amount) => Manager.UpdateGold(amount);
    public void UpdateDiamonds(int amount) => Manager.UpdateDiamonds(amount);
    public void ReduceHeart(int count) => Manager.ReduceHeart(count);
    public void LoadScene(string name) => Manager.LoadScene(name);
    /// <summary>
    /// Not an iterator itself, so a missing manager throws at the call and not at the first step of
    /// the coroutine.
    /// </summary>
    public IEnumerator LoadSceneAsync(string name) => Manager.LoadSceneAsync(name);
    public void SendEvent(string name) => Manager.SendEvent(name);
    public string GetLocalizedValue(string key) => Manager.GetLocalizedValue(key);
    public Sprite? GetAvatarSprite(int avatarIndex) => Manager.GetAvatarSprite(avatarIndex);
    public void CorrectResolutionScale(Node node) => Manager.CorrectResolutionScale(node);
    public void FadeImageAndChild(Node titleObject, string text) => Manager.FadeImageAndChild(titleObject, text);
}
