namespace Trivia.Data;

/// <summary>A joker row; the row index is the joker index (fifty-fifty, double answer, skip, phone).</summary>
public sealed record JokerItems
{
    /// <summary>Picture at "MagicPop/" + spriteName.</summary>
    public string spriteName { get; init; } = "";
    /// <summary>Preferences key of the joker's stock, also its cloud field.</summary>
    public string jokerCode { get; init; } = "";
    /// <summary>Game-screen handler the joker's button runs.</summary>
    public string functionName { get; init; } = "";
}
