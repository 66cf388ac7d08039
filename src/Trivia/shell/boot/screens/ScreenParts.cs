using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Localization;
using Trivia.UI;

namespace Trivia.Shell.Boot;

/// <summary>Pieces every shell screen shares: the night stage, localized labels, the wordmark, picture buttons.</summary>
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

    /// <summary>A text filled from <paramref name="key"/>; <paramref name="fallback"/> shows while the language has no text for it.</summary>
    public static Node Label(string name, string key, string fallback, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var node = Text(name, fallback, position, size, fontSize, color, bold);
        node.AddComponent(new LocalizedText { key = key });
        return node;
    }

    public static Node Text(string name, string value, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Text { Value = value, FontSize = fontSize, Color = color, Bold = bold, ShadowOffset = new(0, fontSize / 12) });
        return node;
    }

    public static Node Title(Vector2 position, float fontSize = 150) =>
        Text("Title", Wordmark, position, new(1000, fontSize * 1.5f), fontSize, Palette.LightGold, bold: true);

    public static Node Picture(string name, string sprite, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite), PreserveAspect = true });
        return node;
    }

    /// <summary>Old shape of <see cref="CapsuleButton"/> at the art's own size, kept while layouts move to the kit.</summary>
    public static Button PictureButton(string name, string sprite, string key, string fallback, Vector2 position, Color labelColor) =>
        CapsuleButton.Build(new(name, sprite) { Position = position, Caption = fallback, Key = key, CaptionColor = labelColor }).Button;

    /// <summary>Keeps a text on one line, shrinking it where a language's word is longer than the box.</summary>
    public static Text OneLine(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = (int)text.FontSize;
        text.MinSize = Math.Min(text.MaxSize, 20);
        return text;
    }

    /// <summary>A full-screen dim that takes every click, so nothing behind it can be pressed.</summary>
    public static Node Dim(string name)
    {
        var node = new Node(name) { Stretch = Stretch.Both };
        node.AddComponent(new Image { Color = Palette.ScreenDim });
        return node;
    }
}
