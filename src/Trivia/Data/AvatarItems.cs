namespace Trivia.Data;

/// <summary>An avatar row; the row index is the avatar number.</summary>
public sealed record AvatarItems
{
    /// <summary>Picture at "MagicPop/avatar_" + spriteName.</summary>
    public string spriteName { get; init; } = "";
    /// <summary>Joker index i is usable while this avatar is selected when i &lt; jokerCount.</summary>
    public int jokerCount { get; init; }
    public RarityLevel rarity { get; init; }
    /// <summary>Picture width at the reference width 325.</summary>
    public int charWidth { get; init; } = 325;
}
