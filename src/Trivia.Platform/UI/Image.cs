using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;

namespace Trivia.Platform.UI;

public enum ImageType { Simple, Filled }

/// <summary>
/// A picture, or without a sprite a coloured rectangle (rounded, optionally shaded between two
/// colours and outlined). Fills the node's rectangle.
/// </summary>
public sealed class Image : Component, IGraphic, IFadable
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>Tint of the sprite, or the fill of the rectangle.</summary>
    public Color Color { get; set; } = Color.White;
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public float CornerRadius { get; set; }
    /// <summary>When set, the rectangle is shaded from <see cref="Color"/> to this colour.</summary>
    public Color? GradientColor { get; set; }
    public GradientDirection GradientDirection { get; set; }
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Share of the picture shown when <see cref="Type"/> is filled, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own proportions, as large as fits the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    public bool RaycastTarget { get; set; } = true;
    public Material? Material { get; set; }

    public void AddCommands(DrawList into, Matrix3x2 world, float alpha)
    {
        // A button on the same node tints its picture by its state (hover, press, disabled).
        var stateTint = Node.GetComponent<Button>()?.Tint ?? Color.White;
        var color = Shade(Color);
        var color2 = GradientColor is { } to ? Shade(to) : color;
        var hasOutline = OutlineWidth > 0 && OutlineColor.A > 0;
        if (color.A <= 0 && color2.A <= 0 && !hasOutline) return;

        var place = Placement.Of(SpriteRect(), world);
        var command = new DrawCommand
        {
            Kind = KindToDraw(),
            Center = place.Center,
            Size = place.Size,
            Rotation = place.Rotation,
            FlipX = place.FlipX,
            Color = color,
            Color2 = color2,
            GradientDirection = GradientDirection,
            CornerRadius = CornerRadius * Placement.VerticalScale(world),
            OutlineWidth = hasOutline ? OutlineWidth * Placement.VerticalScale(world) : 0,
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * alpha),
            Asset = Sprite is null ? null : Sprite.Path ?? Sprite.Name,
            Fill = Type == ImageType.Filled ? FillMethod : FillMethod.None,
            FillAmount = Type == ImageType.Filled ? FillAmount : 1f,
            FadeAmount = Material?.GetFloat(Material.FadeAmount) ?? 0f,
            Source = Node,
        };
        into.Add(command);

        Color Shade(Color c)
        {
            var tinted = c * stateTint;
            return tinted.WithAlpha(tinted.A * alpha);
        }
    }

    DrawKind KindToDraw() => Sprite switch
    {
        { IsMissing: true } => DrawKind.Placeholder,
        not null => DrawKind.Sprite,
        null when GradientColor is not null => DrawKind.Gradient,
        _ => DrawKind.Rect,
    };

    RectF SpriteRect()
    {
        var rect = Node.LocalRect;
        if (!PreserveAspect || Sprite is null || Sprite.PixelWidth <= 0 || Sprite.PixelHeight <= 0) return rect;
        var scale = MathF.Min(rect.Width / Sprite.PixelWidth, rect.Height / Sprite.PixelHeight);
        var size = new Vector2(Sprite.PixelWidth * scale, Sprite.PixelHeight * scale);
        var center = rect.Center;
        return new RectF(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }
}
