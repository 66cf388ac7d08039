using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.Typography;

namespace Trivia.Platform.UI;

/// <summary>A text in the shipped font, laid out inside the node's rectangle.</summary>
public sealed class Text : Component, IGraphic, IFadable
{
    string _value = "";
    (LayoutKey Key, float Size, List<TextLine> Lines)? _layout;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Em size in reference units.</summary>
    public float FontSize { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The 800 weight instead of the 600 one.</summary>
    public bool Bold { get; set; }
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;
    /// <summary>Breaks lines at the rectangle's width; without it only newlines break.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle,
    /// never below <see cref="TextLayout.ReadableShare"/> of the maximum: a line that does not fit then wraps.
    /// </summary>
    public bool BestFit { get; set; }
    public int MinSize { get; set; } = 10;
    public int MaxSize { get; set; } = 40;

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Offset of a drop shadow drawn under the text; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.45f);

    public bool RaycastTarget { get; set; }
    /// <summary>The fonts that measure this text; by default those of the package the hosts run from.</summary>
    public Fonts? Fonts { get; set; }

    /// <summary>The size the text is drawn at, after best fit.</summary>
    public float ResolvedFontSize => Layout().Size;

    /// <summary>The laid-out lines in the node's own space.</summary>
    public IReadOnlyList<TextLine> Lines() => Layout().Lines;

    // Layout is redone only when something that shapes it changes, not every frame.
    (float Size, List<TextLine> Lines) Layout()
    {
        var box = Node.LocalRect;
        var key = new LayoutKey(Value, FontSize, Bold, Alignment, Wrap, BestFit, MinSize, MaxSize, box, Fonts);
        if (_layout is { } cached && cached.Key == key) return (cached.Size, cached.Lines);
        var face = (Fonts ?? Typography.Fonts.Default).Weight(Bold);
        var (size, wrap) = BestFit ? TextLayout.Fit(Value, face, MinSize, MaxSize, new Vector2(box.Width, box.Height), Wrap) : (FontSize, Wrap);
        var lines = TextLayout.Arrange(Value, face, size, box, Alignment, wrap);
        _layout = (key, size, lines);
        return (size, lines);
    }

    readonly record struct LayoutKey(
        string Value, float FontSize, bool Bold, Alignment Alignment, bool Wrap,
        bool BestFit, int MinSize, int MaxSize, RectF Box, Fonts? Fonts);

    public void AddCommands(DrawList into, Matrix3x2 world, float alpha)
    {
        if (Value.Length == 0 || Color.A * alpha <= 0) return;
        var (size, lines) = Layout();
        var scale = Placement.VerticalScale(world);
        foreach (var line in lines)
        {
            if (line.Text.Length == 0) continue;
            // The shadow and the outline fade with the text, so a faded-out text leaves nothing behind.
            if (ShadowOffset != Vector2.Zero)
                into.Add(Command(line, world * Matrix3x2.CreateTranslation(ShadowOffset * scale), ShadowColor, alpha * Color.A, size, scale, outline: false));
            into.Add(Command(line, world, Color, alpha, size, scale, outline: OutlineWidth > 0));
        }
    }

    DrawCommand Command(TextLine line, Matrix3x2 world, Color color, float alpha, float size, float scale, bool outline)
    {
        var place = Placement.Of(line.Box, world);
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Center = place.Center,
            Size = place.Size,
            Rotation = place.Rotation,
            FlipX = place.FlipX,
            Color = color.WithAlpha(color.A * alpha),
            OutlineWidth = outline ? OutlineWidth * scale : 0,
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * Color.A * alpha),
            Asset = line.Text,
            FontSize = size * scale,
            Bold = Bold,
            Source = Node,
        };
    }
}
