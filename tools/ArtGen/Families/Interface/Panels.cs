/*
 * Builds the large interface surfaces as sprites and offers Ui, the helper that Icons also imports
 * to put its sprites under the UI path. Each drawing method paints back to front on a canvas whose
 * size is given in Sprites, so its coordinates are tied to that size and must change with it. The
 * two tile sprites share one method, while the background draws its stars from a seeded random
 * sequence.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families.Interface;

/// <summary>Surfaces: the popup panel, its title ribbon, inventory tiles and the night stage behind every screen.</summary>
static class Panels
{
    public static IEnumerable<Sprite> Sprites()
    {
        yield return Ui("panel", 240, 240, Panel);
        yield return Ui("ribbon", 360, 80, Ribbon);
        yield return Ui("tile", 120, 150, c => Tile(c, new SKColor(0xF4, 0xF0, 0xFF), locked: false));
        yield return Ui("tile_locked", 120, 150, c => Tile(c, Palette.Indigo.Shade(-0.2f), locked: true));
        yield return Ui("background", 540, 960, Background);
    }

    public static Sprite Ui(string name, float w, float h, Action<SKCanvas> draw) => new(Sprite.SpritePath("UI/" + name), w, h, draw);

    static void Panel(SKCanvas c)
    {
        using var body = Shapes.RoundRect(6, 4, 228, 228, 36);
        Ink.Shadow(c, body, 4, 4, 0.5f);
        Ink.Gradient(c, body, Palette.Violet.Shade(-0.1f), Palette.Indigo.Shade(-0.25f));
        Ink.Stroke(c, body, Palette.Gold, 5);
        // The inner line sits 8 inside the body on every side (14 - 6, 12 - 4, 228 - 16), with a
        // smaller corner radius to keep the two curves nearly parallel.
        using var inner = Shapes.RoundRect(14, 12, 212, 212, 29);
        Ink.Stroke(c, inner, Palette.Orchid.Alpha(0.45f), 2);
        using var sheen = Shapes.RoundRect(20, 16, 200, 40, 22);
        Ink.Gradient(c, sheen, SKColors.White.Alpha(0.14f), SKColors.White.Alpha(0));
    }

    static void Ribbon(SKCanvas c)
    {
        // The tails mirror around x 180 and go first, so that the band covers their inner ends.
        // For side -1, x is 30: the tail runs from 60 out to 4 with its notch at 18, and the band
        // starts at 40.
        foreach (var side in new[] { -1f, 1f })
        {
            float x = 180 + side * 150;
            using var tail = Shapes.Polygon(new(x - side * 30, 22), new(x + side * 26, 22), new(x + side * 12, 44), new(x + side * 26, 66), new(x - side * 30, 66));
            Ink.Solid(c, tail, Palette.Red.Shade(-0.2f), 3);
        }
        using var band = Shapes.RoundRect(40, 10, 280, 56, 14);
        Ink.Solid(c, band, Palette.Red, 4);
        using var stitch = Shapes.RoundRect(48, 16, 264, 44, 10);
        using var dash = SKPathEffect.CreateDash([6, 5], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Palette.GoldPale.Alpha(0.7f), PathEffect = dash };
        c.DrawPath(stitch, paint);
    }

    static void Tile(SKCanvas c, SKColor color, bool locked)
    {
        using var tile = Shapes.RoundRect(4, 3, 112, 142, 20);
        Ink.Shadow(c, tile, 3, 3, 0.4f);
        Ink.Gradient(c, tile, color, color.Shade(-0.18f));
        Ink.Stroke(c, tile, locked ? Palette.Orchid.Alpha(0.5f) : SKColors.White, 3);
        Ink.Highlight(c, tile, locked ? 0.12f : 0.5f);
        // Both variants share the steps above; only the locked one gets the padlock, laid over the
        // gloss.
        if (!locked) return;
        using var lockGlyph = Glyphs.Lock(36, 50, 48);
        Ink.Fill(c, lockGlyph, Palette.Orchid.Alpha(0.6f));
    }

    /// <summary>The quiz-show stage at night: a violet sky, sweeping spotlights, twinkles and a glowing floor.</summary>
    static void Background(SKCanvas c)
    {
        using var sky = Shapes.RoundRect(0, 0, 540, 960, 0);
        Ink.Gradient(c, sky, Palette.Night, Palette.Violet.Shade(-0.15f));
        Ink.Glow(c, 270, 300, 320, Palette.Orchid, 0.35f);
        // Each beam is 40 wide at the top and 260 at the bottom, with tilt shifting its foot
        // sideways. The left one starts around x 60 and lands between 150 and 410, so the outer
        // beams cross.
        foreach (var (x, tilt) in new[] { (60f, 220f), (480f, -220f), (270f, 0f) })
        {
            using var beam = Shapes.Polygon(new(x - 20, -10), new(x + 20, -10), new(x + tilt + 130, 960), new(x + tilt - 130, 960));
            Ink.Gradient(c, beam, SKColors.White.Alpha(0.16f), SKColors.White.Alpha(0));
        }
        // The fixed seed repeats the same sky on each run. Stars and sparkles share this one
        // sequence, so adding, removing or reordering a NextDouble call moves everything drawn
        // after it.
        var random = new Random(42);
        for (var i = 0; i < 70; i++)
        {
            float x = (float)random.NextDouble() * 540, y = (float)random.NextDouble() * 700, r = 0.6f + (float)random.NextDouble() * 1.8f;
            using var dot = Shapes.Circle(x, y, r);
            Ink.Fill(c, dot, SKColors.White.Alpha(0.25f + (float)random.NextDouble() * 0.6f));
        }
        for (var i = 0; i < 6; i++) Ink.Sparkle(c, (float)random.NextDouble() * 540, (float)random.NextDouble() * 600, 5 + (float)random.NextDouble() * 6);
        // The ellipse is centred 20 below the canvas, so just its upper part shows, rising to y
        // 830. The stars stop at 700 and keep clear of it.
        using var floor = Shapes.Oval(270, 980, 420, 150);
        Ink.Radial(c, floor, 270, 960, 420, Palette.Orchid.Alpha(0.55f), Palette.Orchid.Alpha(0));
    }
}
