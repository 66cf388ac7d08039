using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>The brushes of the house style: glossy fills, soft shadows, glows, sparkles and lettering.</summary>
static class Ink
{
    static readonly Lazy<SKTypeface> Display = new(() =>
        SKTypeface.FromFile(Path.Combine(Repo.Root, "assets", "fonts", "Baloo2_800ExtraBold.ttf"))
        ?? throw new FileNotFoundException("The display font is missing from assets/fonts."));

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>Top-to-bottom gradient over the path's bounds.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    public static void Radial(SKCanvas c, SKPath path, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>A soft drop shadow of the path, blurred and offset downwards.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float blur = 4, float dy = 4, float alpha = 0.35f)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.Alpha(alpha), MaskFilter = filter };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>The house look: a lit gradient body, a darker rim and a glassy highlight across the top.</summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor color, float rim = 2.5f, float shine = 0.5f)
    {
        Gradient(c, path, color.Shade(0.28f), color.Shade(-0.22f));
        Highlight(c, path, shine);
        if (rim > 0) Stroke(c, path, color.Shade(-0.45f), rim);
    }

    /// <summary>A glossy object standing on the picture: soft shadow, lit body, rim.</summary>
    public static void Solid(SKCanvas c, SKPath path, SKColor color, float shadow = 4)
    {
        Shadow(c, path, shadow, shadow, 0.35f);
        Glossy(c, path, color, Math.Max(1.5f, shadow * 0.5f), 0.45f);
    }

    /// <summary>A white sheen over the upper part of the path, clipped to it.</summary>
    public static void Highlight(SKCanvas c, SKPath path, float strength = 0.5f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var sheen = Shapes.Oval(b.MidX, b.Top + b.Height * 0.12f, b.Width * 0.46f, b.Height * 0.36f);
        Gradient(c, sheen, SKColors.White.Alpha(strength), SKColors.White.Alpha(0));
        c.Restore();
    }

    /// <summary>A soft round light, used behind prizes and as the glow sprite.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float strength = 0.8f)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        Radial(c, disc, cx, cy, r, color.Alpha(strength), color.Alpha(0));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor? color = null)
    {
        var tint = color ?? SKColors.White;
        Glow(c, x, y, r * 0.9f, tint, 0.45f);
        using var star = Shapes.Polygon(
            new SKPoint(x, y - r), new SKPoint(x + r * 0.18f, y - r * 0.18f), new SKPoint(x + r, y),
            new SKPoint(x + r * 0.18f, y + r * 0.18f), new SKPoint(x, y + r), new SKPoint(x - r * 0.18f, y + r * 0.18f),
            new SKPoint(x - r, y), new SKPoint(x - r * 0.18f, y - r * 0.18f));
        Fill(c, star, tint);
    }

    /// <summary>Lettering in the display font centred on (cx, cy), with an optional outline behind it.</summary>
    public static void Text(SKCanvas c, string text, float cx, float cy, float size, SKColor color,
        SKColor? outline = null, float outlineWidth = 0)
    {
        using var path = TextPath(text, cx, cy, size);
        if (outline is { } o) Stroke(c, path, o, outlineWidth);
        Fill(c, path, color);
    }

    /// <summary>The outline of lettering centred on (cx, cy) by the glyphs' own bounds.</summary>
    public static SKPath TextPath(string text, float cx, float cy, float size)
    {
        using var font = new SKFont(Display.Value, size);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Offset(cx - b.MidX, cy - b.MidY);
        return path;
    }
}
