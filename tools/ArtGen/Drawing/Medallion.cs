using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>A glossy round badge with a metal ring: the base of joker, challenge and tab icons.</summary>
static class Medallion
{
    /// <summary>A whole round badge of the given size with its symbol and gloss.</summary>
    public static void Badge(SKCanvas c, float size, SKColor color, Action<SKCanvas> symbol)
    {
        float mid = size / 2, radius = size * 0.45f;
        Draw(c, mid, mid, radius, color, Palette.Gold);
        symbol(c);
        Shine(c, mid, mid, radius);
    }

    /// <summary>Draws a symbol on a badge of the given colour and releases it.</summary>
    public static void Mark(SKCanvas c, SKPath symbol, SKColor badge)
    {
        using (symbol) Symbol(c, symbol, badge.Shade(-0.55f));
    }

    public static void Draw(SKCanvas c, float cx, float cy, float r, SKColor face, SKColor ring)
    {
        using var outer = Shapes.Circle(cx, cy, r);
        Ink.Shadow(c, outer, r * 0.06f, r * 0.07f, 0.4f);
        Ink.Gradient(c, outer, ring.Shade(0.45f), ring.Shade(-0.3f));
        Ink.Stroke(c, outer, ring.Shade(-0.5f), r * 0.03f);
        using var inner = Shapes.Circle(cx, cy, r * 0.84f);
        Ink.Gradient(c, inner, face.Shade(0.3f), face.Shade(-0.3f));
        Ink.Stroke(c, inner, face.Shade(-0.55f).Alpha(0.7f), r * 0.025f);
    }

    /// <summary>The gloss laid over the badge after its symbol is drawn.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float r)
    {
        using var inner = Shapes.Circle(cx, cy, r * 0.84f);
        Ink.Highlight(c, inner, 0.35f);
    }

    /// <summary>A white symbol with a dark drop under it, so it reads on any badge colour.</summary>
    public static void Symbol(SKCanvas c, SKPath symbol, SKColor drop, SKColor? color = null)
    {
        c.Save();
        c.Translate(0, symbol.Bounds.Height * 0.04f + 1);
        Ink.Fill(c, symbol, drop);
        c.Restore();
        Ink.Fill(c, symbol, color ?? SKColors.White);
    }
}
