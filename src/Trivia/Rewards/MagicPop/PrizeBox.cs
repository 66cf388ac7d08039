namespace Trivia.Rewards.MagicPop;

/// <summary>The two prize boxes by index, and their chest pictures (one per index, in file order).</summary>
public static class PrizeBox
{
    public const int Diamond = 0;
    public const int Gold = 1;
    public const string ClosedChests = "Sprites/Slot/ChestClose";
    public const string OpenChests = "Sprites/Slot/ChestOpen";
}
