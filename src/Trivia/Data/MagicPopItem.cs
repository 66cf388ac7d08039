namespace Trivia.Data;

/// <summary>A prize of a prize box.</summary>
public sealed record MagicPopItem
{
    /// <summary>Catalogue index of the prize within its kind.</summary>
    public int itemId { get; init; }
    /// <summary>Picture name, also the prize's identity on the slot reel.</summary>
    public string spriteName { get; init; } = "";
    public int itemAmount { get; init; }
    /// <summary>Draw weight; the weights of a box are summed in row order.</summary>
    public int winProbabilityPercent { get; init; }
    /// <summary>Localization key of the prize name.</summary>
    public string localizedName { get; init; } = "";
    /// <summary>Name of the granting operation.</summary>
    public string functionName { get; init; } = "";
    public bool canDoubleReward { get; init; }
}
