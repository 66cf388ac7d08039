using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Main;

/// <summary>Small pieces the menu's screens and popups share.</summary>
public static class MenuParts
{
    const float ButtonArtWidth = 560f;
    const float ButtonArtHeight = 176f;

    /// <summary>A rounded dark card with a faint gold rim.</summary>
    public static Node Card(string name, Vector2 position, Vector2 size, float corner = 44)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Color = MenuStyle.Card, CornerRadius = corner, OutlineWidth = 4, OutlineColor = MenuStyle.CardRim });
        return node;
    }

    /// <summary>A counter: its symbol and the amount on a dark capsule.</summary>
    public static (Node Node, Text Amount) Counter(string name, string symbol, Vector2 position, float width = 300)
    {
        var node = new Node(name) { LocalPosition = position, Size = new(width, 84) };
        node.AddComponent(new Image { Color = MenuStyle.Capsule.WithAlpha(0.85f), CornerRadius = 42, OutlineWidth = 3, OutlineColor = MenuStyle.CardRim });
        node.Add(ScreenParts.Picture("Symbol", symbol, new(-width / 2 + 40, 0), new(100, 100)));
        var amount = node.Add(ScreenParts.Text("Amount", "", new(30, 0), new(width - 110, 70), 44, Color.White, bold: true));
        return (node, TextOf(amount));
    }

    /// <summary>A capsule button of the interface art at a given width (the art keeps its proportions), with a localized label.</summary>
    public static Button CapsuleButton(string name, string sprite, string key, string fallback, Vector2 position, float width, Color label)
    {
        var size = new Vector2(width, width * ButtonArtHeight / ButtonArtWidth);
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite) });
        var button = node.AddComponent(new Button());
        var text = node.Add(ScreenParts.Label("Label", key, fallback, new(0, -size.Y * 0.05f), new(size.X - size.Y, size.Y * 0.7f), size.Y * 0.38f, label, bold: true));
        ScreenParts.OneLine(TextOf(text));
        return button;
    }

    /// <summary>A round badge's parts: its disc and the number on it.</summary>
    public sealed record NumberBadgeParts(Node Root, Image Disc, Text Number);

    /// <summary>A round gold badge with a dark number in it.</summary>
    public static NumberBadgeParts NumberBadge(string name, Vector2 position, float size)
    {
        var node = new Node(name) { LocalPosition = position, Size = new(size, size) };
        var disc = node.AddComponent(new Image { Color = PopupStyle.Gold, GradientColor = PopupStyle.Rim, CornerRadius = size / 2, OutlineWidth = 4, OutlineColor = PopupStyle.PanelBottom });
        var number = node.Add(new Node("Number") { Stretch = Stretch.Both }).AddComponent(new Text { FontSize = size * 0.5f, Bold = true, Color = MenuStyle.Ink });
        return new NumberBadgeParts(node, disc, number);
    }

    public static Text TextOf(Node node) => node.GetComponent<Text>()!;

    public static Image ImageOf(Node node) => node.GetComponent<Image>()!;
}
