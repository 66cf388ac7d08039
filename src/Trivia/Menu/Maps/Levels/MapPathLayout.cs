/*
 * Builds the whole path of one map as a hidden node with three layers: scenery, dots and buttons.
 * Dots and buttons both take their points from LevelPath, so they stay on the same curve, and the
 * scenery uses its content height to know where to stop. LevelDesigner later activates the chosen
 * map's node.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// One map's part of the level screen, hidden until chosen: its own pictures as scenery along
/// the way, the dotted path, and its level buttons from the bottom up.
/// </summary>
public static class MapPathLayout
{
    const int DotsBetweenLevels = 4;
    const float SceneryEvery = 1500f;

    public static Node Build(int mapIndex, int levels)
    {
        var node = new Node("Map_" + mapIndex) { Stretch = Stretch.Both };
        node.SetActive(false);
        node.Add(Scenery(mapIndex, levels));
        node.Add(Dots(levels));
        var buttons = node.Add(new Node("Buttons") { Stretch = Stretch.Both });
        // Level 0 must be added first: LevelScreen numbers the buttons by their order in the tree.
        for (var level = 0; level < levels; level++) buttons.Add(LevelButtonLayout.Build(level, LevelPath.At(level, levels)));
        return node;
    }

    // The map's picture, faded, on alternating sides of the winding path.
    static Node Scenery(int mapIndex, int levels)
    {
        var scenery = new Node("Scenery") { Stretch = Stretch.Both };
        var sprite = MapBook.Map(mapIndex).sprite;
        var height = LevelPath.ContentHeight(levels);
        var side = 1;
        // Starts half a step down and flips sides each time. With 20 levels the height is 5350,
        // giving pictures at y 750, 2250, 3750 and 5250.
        for (var y = SceneryEvery / 2; y < height; y += SceneryEvery, side = -side)
        {
            var picture = scenery.Add(new Node("Picture") { Anchor = Anchors.Top, LocalPosition = new(side * 250, y), Size = new(900, 630) });
            picture.AddComponent(new Image { Sprite = sprite, Color = Color.White.WithAlpha(0.32f), RaycastTarget = false, PreserveAspect = true });
            picture.Rotation = side * 4;
        }
        return scenery;
    }

    static Node Dots(int levels)
    {
        var dots = new Node("Path") { Stretch = Stretch.Both };
        var dot = Resources.Current.LoadSprite("Level/path_dot");
        // Dots fill the gaps between neighbours, so 10 levels give 9 gaps and 36 dots, and a
        // single level gives none.
        for (var level = 0; level < levels - 1; level++)
            for (var i = 1; i <= DotsBetweenLevels; i++)
            {
                // The float divisor keeps the fraction: four dots fall at 0.2, 0.4, 0.6 and 0.8 of
                // the way, clear of both buttons.
                var at = LevelPath.At(level + i / (DotsBetweenLevels + 1f), levels);
                dots.Add(new Node("Dot") { Anchor = Anchors.Top, LocalPosition = at, Size = new(34, 34) })
                    .AddComponent(new Image { Sprite = dot, RaycastTarget = false });
            }
        return dots;
    }
}
