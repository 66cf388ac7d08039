using Trivia.Data;
using Trivia.Game.Controller;

namespace Trivia.Game.Result;

/// <summary>The result's arithmetic: heart refunds, display stars, the top-prize box and the replay label.</summary>
public static class ResultRules
{
    public const string PlayAgainKey = "play_again";
    public const string PlayNextLevelKey = "play_next_level";

    /// <summary>A win or a tie refunds the heart; a withdrawal only from the fourth question on.</summary>
    public static bool RefundsHeart(int winIndex, int questionIndex) => winIndex switch
    {
        GameOutcome.Win or GameOutcome.Tie => true,
        GameOutcome.Withdrawal => questionIndex >= 3,
        _ => false,
    };

    /// <summary>Stars shown for a prize: the guaranteed steps rewards[4] and rewards[8] divide one, two and three.</summary>
    public static int StarsFor(int reward, IReadOnlyList<int> rewards) =>
        reward >= rewards[8] ? 3
        : reward >= rewards[4] ? 2
        : reward >= 1 ? 1
        : 0;

    /// <summary>The last question of the ladder was answered in a won game.</summary>
    public static bool WinsTopPrizeBox(int winIndex, int questionIndex, int ladderSteps) =>
        winIndex == GameOutcome.Win && questionIndex + 2 == ladderSteps;

    /// <summary>The chance shown on the box: one in the number of ladder steps, halves to even.</summary>
    public static int TopPrizeBoxRate(int ladderSteps) => (int)Math.Round(100.0 / ladderSteps, MidpointRounding.ToEven);

    /// <summary>A progress game won with a prize goes on to the next level while the map has one.</summary>
    public static string ReplayKey(int reward, GameType gameType, int lastSelectedLevel, int totalLevelsPerMap) =>
        reward >= 1 && gameType == GameType.Progress && lastSelectedLevel + 1 < totalLevelsPerMap ? PlayNextLevelKey : PlayAgainKey;
}
