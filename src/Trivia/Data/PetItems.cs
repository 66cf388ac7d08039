namespace Trivia.Data;

/// <summary>A pet row; the row index is the pet index.</summary>
public sealed record PetItems
{
    /// <summary>Picture at "MagicPop/pet_" + spriteName.</summary>
    public string spriteName { get; init; } = "";
    /// <summary>Percent added to the experience of every finished game while selected.</summary>
    public int expBonus { get; init; }
    public RarityLevel rarity { get; init; }
}
