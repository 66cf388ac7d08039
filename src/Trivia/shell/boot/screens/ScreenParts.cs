using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Popups;
using Trivia.Shell.Localization;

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
        Text("Title", Wordmark, position, new(1000, fontSize * 1.5f), fontSize, PopupStyle.Gold, bold: true);

    public static Node Picture(string name, string sprite, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite), PreserveAspect = true });
        return node;
    }

    /// <summary>A capsule button of the interface art with a localized label; the caller wires the click.</summary>
    public static Button PictureButton(string name, string sprite, string key, string fallback, Vector2 position, Color labelColor)
    {
        var node = new Node(name) { LocalPosition = position, Size = new(560, 176) };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite) });
        var button = node.AddComponent(new Button());
        OneLine(node.Add(Label("Label", key, fallback, new(0, -8), new(460, 120), 64, labelColor, bold: true)).GetComponent<Text>()!);
        return button;
    }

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
        node.AddComponent(new Image { Color = ShellStyle.Dim });
        return node;
    }
}
