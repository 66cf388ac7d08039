/*
 * Paints a 400 by 280 card in layers: shadow, sky, beams, dots and hill, then the caller's scene,
 * then gloss and frame. Everything from the sky to the gloss is clipped to the card, so props may
 * run past its edge, and the frame follows after the clip is lifted. The seed affects the dots
 * alone, and equal seeds repeat them.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Families.Maps;

/// <summary>The frame every map picture shares: a rounded card with a sky, soft spotlights, twinkles and a hill.</summary>
static class MapCard
{
    public const float Width = 400, Height = 280, Radius = 28;

    public static SKPath Outline() => Shapes.RoundRect(4, 4, Width - 8, Height - 8, Radius);

    public static void Draw(SKCanvas c, SKColor sky, SKColor ground, int seed, Action<SKCanvas> scene)
    {
        using var card = Outline();
        Ink.Shadow(c, card, 4, 4, 0.45f);
        c.Save();
        c.ClipPath(card, antialias: true);
        Ink.Gradient(c, card, sky.Shade(-0.15f), sky.Shade(0.25f));
        foreach (var (x, tilt) in new[] { (90f, 60f), (310f, -60f) })
        {
            using var beam = Shapes.Polygon(new(x - 18, -10), new(x + 18, -10), new(x + tilt + 70, Height), new(x + tilt - 70, Height));
            Ink.Gradient(c, beam, SKColors.White.Alpha(0.22f), SKColors.White.Alpha(0));
        }
        var random = new Random(seed);
        for (var i = 0; i < 22; i++)
        {
            // Dots fall within the top 55 percent, down to about y 154, which keeps them above the
            // hill.
            using var dot = Shapes.Circle((float)random.NextDouble() * Width, (float)random.NextDouble() * Height * 0.55f, 0.8f + (float)random.NextDouble() * 1.6f);
            Ink.Fill(c, dot, SKColors.White.Alpha(0.35f + (float)random.NextDouble() * 0.5f));
        }
        using var hill = new SKPath();
        hill.MoveTo(0, Height * 0.78f);
        hill.CubicTo(Width * 0.3f, Height * 0.66f, Width * 0.7f, Height * 0.88f, Width, Height * 0.74f);
        hill.LineTo(Width, Height);
        hill.LineTo(0, Height);
        hill.Close();
        Ink.Gradient(c, hill, ground.Shade(0.15f), ground.Shade(-0.3f));
        // The scene must balance its own Save and Restore calls; one left open would make the
        // Restore below undo that instead of the card's clip.
        scene(c);
        Ink.Highlight(c, card, 0.18f);
        c.Restore();
        Ink.Stroke(c, card, Palette.GoldPale, 5);
        using var inner = Shapes.RoundRect(11, 11, Width - 22, Height - 22, Radius - 7);
        Ink.Stroke(c, inner, Palette.Gold.Alpha(0.45f), 1.5f);
    }
}
