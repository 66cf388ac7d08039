namespace Trivia.Data;

/// <summary>How rare a collectible is; the names are also shown to the player.</summary>
public enum RarityLevel
{
    Normal = 0,
    Rare = 1,
    Elite = 2,
    Legendary = 3,
    Unique = 4,
}
