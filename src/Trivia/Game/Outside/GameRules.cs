using Trivia.Data;

namespace Trivia.Game.Outside;

/// <summary>One joker of the catalogue; its row index is the joker index.</summary>
public sealed record JokerItem(string spriteName, string jokerCode, string functionName);

/// <summary>What the game needs of one avatar of the catalogue.</summary>
public sealed record AvatarItem(string spriteName, int jokerCount, RarityLevel rarity);

/// <summary>The designers' tuning that one game reads.</summary>
public sealed record GameRules
{
    /// <summary>Entry k is the prize after k correct answers.</summary>
    public required IReadOnlyList<int> rewards { get; init; }
    /// <summary>Seconds left for 3, 2 and 1 stars, in falling order.</summary>
    public required IReadOnlyList<float> starThresholds { get; init; }
    public float questionTimeLimit { get; init; } = 30f;
    public int minLevelWithdraw { get; init; } = 1;
    public required IReadOnlyList<JokerItem> jokerItems { get; init; }
    public required IReadOnlyList<int> jokerUsageDiamondCosts { get; init; }
    public float phoneJokerCorrectRate { get; init; } = 85f;
    /// <summary>Entry fee of each room.</summary>
    public required IReadOnlyList<int> roomFees { get; init; }
    public required IReadOnlyList<AvatarItem> avatarItems { get; init; }
    public int totalLevelsPerMap { get; init; } = 10;

    /// <summary>Diamond price of a joker bought after this many paid uses; the last entry repeats.</summary>
    public int GetDiamondCost(int additionalUses) =>
        jokerUsageDiamondCosts[Math.Clamp(additionalUses, 0, jokerUsageDiamondCosts.Count - 1)];

    /// <summary>Entry fee of the chosen room; an index outside the rooms takes the nearest one.</summary>
    public int RoomFeeOf(int room) => roomFees[Math.Clamp(room, 0, roomFees.Count - 1)];

    public int JokerCountOf(int avatar) => avatar >= 0 && avatar < avatarItems.Count ? avatarItems[avatar].jokerCount : 0;
}
