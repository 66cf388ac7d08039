using Trivia.Platform;
using Trivia.UI;

namespace Trivia.Game;

/// <summary>Old names of the game screen's style, forwarding to the UI kit (<see cref="Palette"/>, <see cref="Panel"/>, <see cref="CapsuleButton"/>) until its layouts use the kit.</summary>
static class GameTheme
{
    public static readonly Color NightTop = Palette.NightSky;
    public static readonly Color PanelTop = Palette.StageTop;
    public static readonly Color PanelBottom = Palette.StageBottom;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Moonlight = Palette.Moonlight;
    public static readonly Color Ink = Palette.StageInk;
    public static readonly Color Dim = Palette.StageDim;
    public static readonly Color Clear = Color.Clear;

    public static Image Panel(float radius = Theme.StageCorner) => (UI.Panel.Look.Stage with { Corner = radius }).Face();

    public static Text Label(string value, float size, Color? color = null, bool bold = true) => Labels.Stage(value, size, color, bold);

    /// <summary>A capsule button of the art (primary, secondary, success) with a centred caption, added under the parent.</summary>
    public static Capsule CapsuleButton(Node parent, string name, string art, string caption, System.Numerics.Vector2 size)
    {
        var parts = UI.CapsuleButton.Build(new(name, "UI/" + art) { Size = size, Caption = caption, Style = new UI.CapsuleButton.CaptionStyle.Inset() });
        parent.Add(parts.Root);
        return new(parts.Root, parts.Button, parts.Caption);
    }
}

/// <summary>A capsule button: its node, its press and its caption.</summary>
sealed record Capsule(Node Root, Button Button, Text Caption);
