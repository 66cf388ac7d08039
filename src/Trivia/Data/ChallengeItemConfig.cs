namespace Trivia.Data;

/// <summary>The challenge catalogue in display order.</summary>
public sealed class ChallengeItemConfig
{
    public IReadOnlyList<ChallengeItem> items { get; init; } = [];
}
