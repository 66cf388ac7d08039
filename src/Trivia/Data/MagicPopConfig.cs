namespace Trivia.Data;

/// <summary>The two prize boxes and their prices.</summary>
public sealed class MagicPopConfig
{
    public IReadOnlyList<MagicPopItem> diamondBoxItems { get; init; } = [];
    public IReadOnlyList<MagicPopItem> goldBoxItems { get; init; } = [];
    /// <summary>Diamonds to open the diamond box.</summary>
    public int diamondCost { get; init; } = 1;
    /// <summary>Gold to open the gold box.</summary>
    public int goldCost { get; init; } = 10000;
}
