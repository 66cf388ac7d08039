using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Main;

/// <summary>Small pieces the menu's screens and popups share.</summary>
public static class MenuParts
{
    /// <summary>A rounded dark card with a faint gold rim.</summary>
    public static Node Card(string name, Vector2 position, Vector2 size, float corner = 44)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Color = Palette.Card, CornerRadius = corner, OutlineWidth = 4, OutlineColor = Palette.CardRim });
        return node;
    }

    /// <summary>The capsule art at a given width (it keeps its proportions), its caption scaled with it.</summary>
    public static CapsuleButton.Options Capsule(string name, string art, float width)
    {
        var size = new Vector2(width, width * Theme.CapsuleSize.Y / Theme.CapsuleSize.X);
        return new(name, art)
        {
            Size = size,
            Style = new CapsuleButton.CaptionStyle.Label(new(0, -size.Y * 0.05f), new(size.X - size.Y, size.Y * 0.7f), size.Y * 0.38f),
        };
    }

    /// <summary>A round badge's parts: its disc and the number on it.</summary>
    public sealed record NumberBadgeParts(Node Root, Image Disc, Text Number);

    /// <summary>A round gold badge with a dark number in it.</summary>
    public static NumberBadgeParts NumberBadge(string name, Vector2 position, float size)
    {
        var node = new Node(name) { LocalPosition = position, Size = new(size, size) };
        var disc = node.AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = size / 2, OutlineWidth = 4, OutlineColor = Palette.DialogBottom });
        var number = node.Add(new Node("Number") { Stretch = Stretch.Both }).AddComponent(new Text { FontSize = size * 0.5f, Bold = true, Color = Palette.AmberInk });
        return new NumberBadgeParts(node, disc, number);
    }
}
