namespace Trivia.Game.Controller;

/// <summary>How a game ended: the outcome code, the gold prize and the level stars.</summary>
public readonly record struct GameOutcome(int winIndex, int prize, int stars)
{
    public const int Win = 0, Loss = 1, Withdrawal = 2, Tie = 3;

    /// <summary>
    /// The prize ladder's verdict at question index q (0-based). A withdrawal keeps the prize
    /// reached; a loss falls back to the last guaranteed step (rewards[4] or rewards[8]); an
    /// ending without an answer is a loss.
    /// </summary>
    public static GameOutcome Decide(int index, int q, bool playerHasAnswered, IReadOnlyList<int> rewards)
    {
        var last = rewards.Count - 1;
        if (index == Withdrawal) return new(Withdrawal, rewards[Math.Clamp(q, 0, last)], WithdrawalStars(q));
        if (playerHasAnswered && index == Win) return new(Win, rewards[last], 3);
        if (playerHasAnswered && index == Tie) return new(Tie, 0, 0);
        return q switch
        {
            <= 1 => new(Loss, 0, 0),
            <= 3 => new(Loss, 0, 1),
            <= 7 => new(Loss, rewards[4], 2),
            _ => new(Loss, rewards[8], 3),
        };
    }

    static int WithdrawalStars(int q) => q switch
    {
        <= 0 => 0,
        <= 3 => 1,
        <= 7 => 2,
        _ => 3,
    };

    /// <summary>A shared pot split between the participants, to the nearest integer with halves to even.</summary>
    public static int CalculateSharedReward(float baseReward, int participants) =>
        (int)Math.Round(baseReward / participants, MidpointRounding.ToEven);
}
