/*
 * Builds the node tree of one level button and wires its parts into a LevelButton, whose press
 * handler is hooked to the Button. The result is unfinished on purpose: it shows the locked
 * picture, empty numbers and empty stars until LevelButton.StartButton picks the look.
 * MapPathLayout calls Build once per level and supplies the position on the path.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// One level button: the round picture, the number in three layers (a dark under-layer, the blue
/// face of a played level, the pink face of the level to play) and three stars in an arc above it.
/// </summary>
public static class LevelButtonLayout
{
    public const float Size = 180f;

    public static Node Build(int level, Vector2 position)
    {
        var resources = Resources.Current;
        // The level goes only into the node's name; LevelButton gets its number later, from
        // StartButton. The top anchor matches LevelPath, which measures from the top centre.
        var node = new Node("Level_" + level) { Anchor = Anchors.Top, LocalPosition = position, Size = new(Size, Size) };
        var picture = node.AddComponent(new Image { Sprite = resources.LoadSprite("Level/locked") });
        var button = node.AddComponent(new Button());

        // With the shared lift in Number, this layer lands at y 2 and both faces at y -4, so a
        // dark edge shows 6 units below the digits.
        var shadow = Number(node, "NumLevelText", Palette.LevelShade, new(0, 6));
        var blue = Number(node, "NumLevelTextBlue", Palette.LevelPlayed, Vector2.Zero);
        var pink = Number(node, "NumLevelTextPink", Palette.LevelNext, Vector2.Zero);
        // Y grows downwards, so negative values lie above the centre; the middle star sits 20
        // units higher and is 10 larger.
        var star1 = Star(node, "Star1", new(-64, -104), 58, -18);
        var star2 = Star(node, "Star2", new(0, -124), 68, 0);
        var star3 = Star(node, "Star3", new(64, -104), 58, 18);

        var levelButton = node.AddComponent(new LevelButton
        {
            currentButtonSprite = resources.LoadSprite("Level/current"),
            playedButtonSprite = resources.LoadSprite("Level/played"),
            lockedButtonSprite = resources.LoadSprite("Level/locked"),
            yellowStarSprite = resources.FirstSprite("Sprites/Star"),
            buttonImage = picture,
            numLevelText = shadow,
            numLevelTextBlue = blue,
            numLevelTextPink = pink,
            star1 = star1, star2 = star2, star3 = star3,
        });
        button.OnClick.AddListener(levelButton.OnButtonPressed);
        return node;
    }

    static Text Number(Node button, string name, Color color, Vector2 offset)
    {
        var text = button.Add(Labels.Box(name, "", offset + new Vector2(0, -4), new(Size, 110), 76, color, bold: true));
        text.ShadowOffset = Vector2.Zero;
        return text;
    }

    static Image Star(Node button, string name, Vector2 position, float size, float rotation)
    {
        var star = button.Add(Pictures.Box(name, "UI/star_empty", position, new(size, size)));
        star.Node.Rotation = rotation;
        return star;
    }
}
