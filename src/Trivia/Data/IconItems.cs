namespace Trivia.Data;

/// <summary>An icon (emblem) row; the row index is the icon index.</summary>
public sealed record IconItems
{
    /// <summary>Picture at "MagicPop/icon_" + spriteName.</summary>
    public string spriteName { get; init; } = "";
    public RarityLevel rarity { get; init; }
}
