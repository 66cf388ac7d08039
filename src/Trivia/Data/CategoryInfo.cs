using Trivia.Platform.Assets;

namespace Trivia.Data;

/// <summary>A map of the progress mode; its index is the map index.</summary>
public sealed record CategoryInfo
{
    /// <summary>The questions' category, and the name part of the key "category_" + roomName.</summary>
    public string roomName { get; init; } = "";
    public int goldRequired { get; init; }
    public int starsRequired { get; init; }
    public int diamondRequired { get; init; }
    public Sprite? sprite { get; init; }
}
