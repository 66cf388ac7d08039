using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Boot.Screens;

/// <summary>Pieces every shell screen shares: the night stage, the wordmark and the full-screen dim.</summary>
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

    /// <summary>A full-screen dim that takes every click, so nothing behind it can be pressed.</summary>
    public static Node Dim(string name)
    {
        var node = new Node(name) { Stretch = Stretch.Both };
        node.AddComponent(new Image { Color = Palette.ScreenDim });
        return node;
    }
}
