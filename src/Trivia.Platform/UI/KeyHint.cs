/*
 * Draws a button's key badge as two commands: a rounded backing, then the label centred on it.
 * AddCommands takes its text from LabelOf, lays out both boxes in the node's local space and
 * converts each through the world matrix.
 */
using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;

namespace Trivia.Platform.UI;

/// <summary>The small badge in a button's top-left corner that names its key.</summary>
static class KeyHint
{
    const float Height = 44f;
    const float FontSize = 30f;
    const float Inset = 8f;
    static readonly Color Backing = new(0.05f, 0.03f, 0.15f, 0.75f);
    static readonly Color Label = new(1f, 1f, 1f, 0.9f);

    /// <summary>
    /// Counts from D1, so D3 gives 2 + 1 = "3"; this relies on D1 to D5 being consecutive enum
    /// values.
    /// </summary>
    public static string LabelOf(Key key) => key switch
    {
        >= Key.D1 and <= Key.D5 => ((int)(key - Key.D1) + 1).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "⌫",
        _ => key.ToString(),
    };

    public static void AddCommands(DrawList into, Key key, Node node, Matrix3x2 world, float alpha)
    {
        var label = LabelOf(key);
        var face = Fonts.Default.ExtraBold;
        // Never narrower than it is high, so a short label gets a circle; a text measuring 50
        // widens the badge to 70.
        var width = MathF.Max(Height, face.Measure(label, FontSize) + 20f);
        var rect = node.LocalRect;
        var badge = new RectF(rect.X + Inset, rect.Y + Inset, width, Height);
        var place = Placement.Of(badge, world);
        // Corner radius and font size are plain lengths that the placed boxes don't cover, so they
        // are scaled separately.
        var scale = Placement.VerticalScale(world);
        into.Add(new DrawCommand
        {
            Kind = DrawKind.Rect, Center = place.Center, Size = place.Size, Rotation = place.Rotation,
            Color = Backing.WithAlpha(Backing.A * alpha), CornerRadius = Height / 2 * scale, Source = node,
        });
        var line = TextLayout.Arrange(label, face, FontSize, badge, Alignment.MiddleCenter, wrap: false)[0];
        var text = Placement.Of(line.Box, world);
        into.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Center = text.Center, Size = text.Size, Rotation = text.Rotation,
            Color = Label.WithAlpha(Label.A * alpha), Asset = label, FontSize = FontSize * scale, Bold = true, Source = node,
        });
    }
}
