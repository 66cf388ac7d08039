namespace Trivia.Game.Result;

/// <summary>
/// What the result panel reads and grants beyond the game's own seams: the experience award,
/// the heart refund, the map's level stars, the top-prize box and the advert-wait overlay.
/// </summary>
public interface IResultProgress
{
    int GetCurrentExp();
    int GetExpToNextLevel();
    /// <summary>The experience award of a finished game by its outcome; may raise the level.</summary>
    void AdjustExpForNextLevel(int winIndex);
    /// <summary>The points that award will be, shown before it is given.</summary>
    int ExpAward(int winIndex);
    void IncreaseHeart(int count);
    int GetLevelStars(int map, int level);
    bool IsMapCompleted(int map);
    void MarkMapAsCompleted(int map);
    /// <summary>Lowest (included) and highest (excluded) diamonds of the top-prize box.</summary>
    IReadOnlyList<int> millionBoxWinRewardDiamond { get; }
    /// <summary>Shown right before a rewarded advert is asked for; the advert service hides it.</summary>
    void ShowAdvertWait();
}

/// <summary>The app's rating prompt, offered after a doubled prize has been counted.</summary>
public interface IAppRating
{
    void RateAndReview();
}
