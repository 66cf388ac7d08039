using System.Numerics;
using Trivia.Platform;
using Trivia.UI;

namespace Trivia.Shell.Boot;

/// <summary>Pieces every shell screen shares: the night stage, the wordmark, pictures and the full-screen dim.</summary>
public static class ScreenParts
{
    public const string BackgroundPicture = "UI/background";
    public const string Wordmark = "Trivia Climb";

    public static Node Background()
    {
        var node = new Node("Background") { Stretch = Stretch.Both };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(BackgroundPicture) });
        return node;
    }

    public static Node Title(Vector2 position, float fontSize = 150) =>
        Labels.Box("Title", Wordmark, position, new(1000, fontSize * 1.5f), fontSize, Palette.LightGold, bold: true).Node;

    public static Node Picture(string name, string sprite, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite), PreserveAspect = true });
        return node;
    }

    /// <summary>A full-screen dim that takes every click, so nothing behind it can be pressed.</summary>
    public static Node Dim(string name)
    {
        var node = new Node(name) { Stretch = Stretch.Both };
        node.AddComponent(new Image { Color = Palette.ScreenDim });
        return node;
    }

    // ---- old shapes of the kit's pieces, kept while the other folders' layouts move to it ----

    /// <summary>Old shape of <see cref="Labels.Localized"/>, returning the node.</summary>
    public static Node Label(string name, string key, string fallback, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false) =>
        Labels.Localized(name, key, fallback, position, size, fontSize, color, bold).Node;

    /// <summary>Old shape of <see cref="Labels.Box"/>, returning the node.</summary>
    public static Node Text(string name, string value, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false) =>
        Labels.Box(name, value, position, size, fontSize, color, bold).Node;

    /// <summary>Old name of <see cref="Labels.OneLine"/>.</summary>
    public static Text OneLine(Text text) => Labels.OneLine(text);

    /// <summary>Old shape of <see cref="CapsuleButton"/> at the art's own size.</summary>
    public static Button PictureButton(string name, string sprite, string key, string fallback, Vector2 position, Color labelColor) =>
        CapsuleButton.Build(new(name, sprite) { Position = position, Caption = fallback, Key = key, CaptionColor = labelColor }).Button;
}
