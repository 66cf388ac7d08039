/*
 * Gives the game its view of the player's saved data by forwarding to the PlayerDatabase. It
 * caches nothing, so each read reflects the store at that moment. The first-win mark is the
 * exception: it goes to the app's preferences.
 */
using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;

namespace Trivia.Game.Wiring;

/// <summary>The game's profile over the app's <see cref="PlayerDatabase"/>, looked up at every call.</summary>
sealed class PlayerDatabaseProfile : IPlayerProfile
{
    /// <summary>
    /// Names the stored preference; changing it would orphan marks already saved on devices.
    /// </summary>
    public const string FirstWinKey = "user_win_first";

    static PlayerDatabase Store => PlayerDatabase.Instance;

    /// <summary>
    /// The cast is unchecked, so GameType's numeric values must keep matching the stored ones.
    /// </summary>
    public GameType GetGameType() => (GameType)Store.GetGameType();
    public int GetHearts() => Store.GetHearts();
    public int GetDiamonds() => Store.GetDiamonds();
    public int GetAvatar() => Store.GetAvatar();
    public int GetJoker(int index) => Store.GetJoker(index);
    public void UpdateJoker(int index, int amount) => Store.UpdateJoker(index, amount);
    public int GetChoosenMap() => Store.GetChoosenMap();
    public int GetLastSelectedLevel() => Store.GetLastSelectedLevel();
    public void SetLastSelectedLevel(int level) => Store.SetLastSelectedLevel(level);
    public int GetLatestLevel() => Store.GetLatestLevel();
    public void SetLatestLevel(int level) => Store.SetLatestLevel(level);
    public void SetLevelStars(int map, int level, int stars) => Store.SetLevelStars(map, level, stars);
    public void FloatAvatarToTheNextLevel(int level) => Store.FloatAvatarToTheNextLevel(level);
    public void IncreaseChallengeProgress(string code, int amount) => Store.IncreaseChallengeProgress(code, amount);
    public void UpdateRankingGold(int amount) => Store.UpdateRankingGold(amount);
    /// <summary>
    /// Sets the flag to 1 each time, so repeated calls change nothing further.
    /// </summary>
    public void MarkFirstWin() => PrefsStore.For(App.Current).SetInt(FirstWinKey, 1);
    /// <summary>
    /// Hands the whole group of changes to the store, which runs the action.
    /// </summary>
    public void SaveTogether(Action changes) => Store.SaveTogether(changes);
}
