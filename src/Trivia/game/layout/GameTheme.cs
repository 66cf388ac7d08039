using Trivia.Platform;

namespace Trivia.Game;

/// <summary>The game screen's palette: a quiz show at night, gold for money.</summary>
static class GameTheme
{
    public static readonly Color NightTop = Color.FromHex("#1B1145");
    public static readonly Color NightBottom = Color.FromHex("#5A2A8C");
    public static readonly Color PanelTop = Color.FromHex("#3A1F7A");
    public static readonly Color PanelBottom = Color.FromHex("#1E0F4D");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Moonlight = Color.FromHex("#D9CCFF");
    public static readonly Color Ink = Color.FromHex("#2A1660");
    public static readonly Color Dim = Color.FromHex("#0B0620B3");
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A violet panel with a gold rim.</summary>
    public static Image Panel(float radius = 44) => new()
    {
        Color = PanelTop, GradientColor = PanelBottom, CornerRadius = radius, OutlineWidth = 6, OutlineColor = Gold,
    };

    public static Text Label(string value, float size, Color? color = null, bool bold = true) => new()
    {
        Value = value, FontSize = size, Bold = bold, Color = color ?? Color.White, ShadowOffset = new(0, 4),
    };

    /// <summary>A capsule button of the art (primary, secondary, success) with a centred caption, added under the parent.</summary>
    public static Capsule CapsuleButton(Node parent, string name, string art, string caption, System.Numerics.Vector2 size)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/" + art) });
        var button = node.AddComponent(new Button());
        var text = node.Add(new Node("Caption") { Stretch = Stretch.Both, Margin = new(40, 0, 40, 8) })
                       .AddComponent(new Text { Value = caption, BestFit = true, MinSize = 24, MaxSize = (int)(size.Y * 0.42f), Bold = true, ShadowOffset = new(0, 3) });
        parent.Add(node);
        return new(node, button, text);
    }
}

/// <summary>A capsule button: its node, its press and its caption.</summary>
sealed record Capsule(Node Root, Button Button, Text Caption);
