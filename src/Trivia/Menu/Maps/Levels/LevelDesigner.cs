using Trivia.Platform.Scene;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.Levels;

/// <summary>Shows the chosen map's path among the maps' paths, and its title for a moment.</summary>
public sealed class LevelDesigner : Behaviour
{
    /// <summary>A picture whose first child is the title text.</summary>
    public required Node titleObject { get; init; }
    /// <summary>One child per map, each holding that map's level buttons.</summary>
    public required Node levelsParent { get; init; }

    readonly List<Node> _levels = [];

    // Before any screen behaviour starts, so the level screen finds the chosen map's buttons shown.
    protected override void Awake()
    {
        _levels.AddRange(levelsParent.Children);
        GetLevelObject(MapBook.ChosenMap())?.SetActive(true);
    }

    protected override void Start() =>
        GameManager.Instance?.FadeImageAndChild(titleObject, MapBook.Title(MapBook.ChosenMap()));

    public Node? GetLevelObject(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;
}
