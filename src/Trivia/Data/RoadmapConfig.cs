using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;

namespace Trivia.Data;

/// <summary>The maps of the progress mode.</summary>
public sealed class RoadmapConfig
{
    public int totalLevelsPerMap { get; init; } = 30;
    /// <summary>Tint of the chosen mode button, room row and map markers.</summary>
    public Color selectedColor { get; init; } = Color.Clear;
    public Color unselectedColor { get; init; } = Color.Clear;
    /// <summary>Picture of a map not yet revealed.</summary>
    public Sprite? mysteriousSprite { get; init; }
    public IReadOnlyList<CategoryInfo> categories { get; init; } = [];
}
