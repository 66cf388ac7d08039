/*
 * Passes the result panel's reads and grants on to the profile store or the game manager and
 * caches nothing. Result.Grant depends on that: it reads the experience and requirement before
 * AdjustExpForNextLevel, and a later read gives the values after the award.
 */
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Game.Result;

/// <summary>The result panel's progress over the app's profile store and hub.</summary>
public sealed class AppResultProgress : IResultProgress
{
    static PlayerDatabase Profile => PlayerDatabase.Instance;
    /// <summary>
    /// Throws with a clear message when no manager is live, so an award cannot be skipped silently.
    /// </summary>
    static GameManager Hub => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");

    public int GetCurrentExp() => Profile.GetCurrentExp();
    public int GetExpToNextLevel() => Profile.GetExpToNextLevel();
    public void AdjustExpForNextLevel(int winIndex) => Hub.AdjustExpForNextLevel(winIndex);
    public int ExpAward(int winIndex) => Hub.ExpAward(winIndex);
    public void IncreaseHeart(int count) => Profile.IncreaseHeart(count);
    public int GetLevelStars(int map, int level) => Profile.GetLevelStars(map, level);
    public bool IsMapCompleted(int map) => Profile.IsMapCompleted(map);
    public void MarkMapAsCompleted(int map) => Profile.MarkMapAsCompleted(map);
    public IReadOnlyList<int> millionBoxWinRewardDiamond => Hub.gameConfig.millionBoxWinRewardDiamond;
    public void ShowAdvertWait() => Hub.loadingScreen2.SetActive(true);
}
