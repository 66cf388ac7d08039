/*
 * Lets game panels run against the live app without a full game behind them. Calls for the hub,
 * the profile and the popups are forwarded to the app's own singletons, so the app must be booted
 * before a member that forwards is used. Sounds, events, jokers, ranking gold and a few animations
 * are answered with nothing, which keeps them out of the pictures and out of the stored profile.
 */
using System.Collections;
using Trivia.Game;
using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The game's seams over the running app's own hub, profile store and popup layer, for pictures of game panels.</summary>
sealed class AppGameWorld : IGameHub, IPlayerProfile, IPopupLayer, ISoundPlayer
{
    /// <summary>
    /// These are looked up on each use instead of being kept, so the adapter follows whichever
    /// instance is current.
    /// </summary>
    static GameManager Hub => GameManager.Instance!;
    static PlayerDatabase Profile => PlayerDatabase.Instance;
    static PopupManager Popups => PopupManager.Instance!;

    public int roomIndex => Hub.roomIndex;
    public void UpdateGold(int amount) => Hub.UpdateGold(amount);
    public void UpdateDiamonds(int amount) => Hub.UpdateDiamonds(amount);
    public void ReduceHeart(int count) => Hub.ReduceHeart(count);
    public void LoadScene(string name) => App.Current.Scenes.LoadScene(name);
    /// <summary>
    /// Being an iterator, it loads the scene when the caller first advances it, not when it is
    /// called, and then ends without waiting a frame.
    /// </summary>
    public IEnumerator LoadSceneAsync(string name) { LoadScene(name); yield break; }
    public void SendEvent(string name) { }
    public string GetLocalizedValue(string key) => Hub.GetLocalizedValue(key);
    /// <summary>
    /// No avatar picture is supplied, so callers have to cope with null.
    /// </summary>
    public Sprite? GetAvatarSprite(int avatarIndex) => null;
    public void CorrectResolutionScale(Node node) => Hub.CorrectResolutionScale(node);
    public void FadeImageAndChild(Node titleObject, string text) { }

    public int GetGameType() => Profile.GetGameType();
    public int GetHearts() => Profile.GetHearts();
    public int GetDiamonds() => Profile.GetDiamonds();
    public int GetAvatar() => Profile.GetAvatar();
    /// <summary>
    /// Every joker counts as zero whatever the profile holds, and updates to it are dropped.
    /// </summary>
    public int GetJoker(int index) => 0;
    public void UpdateJoker(int index, int amount) { }
    public int GetChoosenMap() => Profile.GetChoosenMap();
    public int GetLastSelectedLevel() => Profile.GetLastSelectedLevel();
    public void SetLastSelectedLevel(int level) => Profile.SetLastSelectedLevel(level);
    public int GetLatestLevel() => Profile.GetLatestLevel();
    public void SetLatestLevel(int level) => Profile.SetLatestLevel(level);
    public void SetLevelStars(int map, int level, int stars) => Profile.SetLevelStars(map, level, stars);
    public void FloatAvatarToTheNextLevel(int level) { }
    public void IncreaseChallengeProgress(string code, int amount) => Profile.IncreaseChallengeProgress(code, amount);
    /// <summary>
    /// Swallowed so that a pictured game leaves the ranking and the first-win mark alone.
    /// </summary>
    public void UpdateRankingGold(int amount) { }
    public void MarkFirstWin() { }

    public Node? GetPopup(string name) => Popups.GetPopup(name);
    public void OpenPopup(string name) => Popups.OpenPopup(name);
    public void ClosePopup(string name) => Popups.ClosePopup(name);
    public void AddPopup(Node popup) => Popups.AddPopup(popup);
    /// <summary>
    /// Without a toast manager the message is dropped, whereas the popup calls above need their
    /// manager to exist.
    /// </summary>
    public void ShowToast(string message, float seconds) => ToastManager.Instance?.ShowToast(message, seconds);

    public void PlaySFX(string name) { }
    public void PlayMusic(string name, bool loop) { }
    public void StopMusic() { }
}
