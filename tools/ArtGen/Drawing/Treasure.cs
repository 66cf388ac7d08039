/*
 * Paints coins and gems onto the canvas in layers, later calls covering earlier ones, so the order
 * of drawing is part of the picture. TiltedCoin reuses Coin on a squashed canvas and CoinHeap
 * repeats it row by row; GemHeap does the same with Gem, which is assembled from Facet polygons.
 * Sizes are mostly fractions of the radius or width passed in, so a motif scales as a whole. No
 * state is kept between calls.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Coins and gems: the money motifs shared by prizes, counters, chests and challenge icons.</summary>
static class Treasure
{
    /// <summary>A gold coin seen face on, embossed with a star.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var rim = Shapes.Circle(cx, cy, r);
        Ink.Gradient(c, rim, Palette.GoldPale, Palette.GoldDeep);
        Ink.Stroke(c, rim, Palette.GoldDeep.Shade(-0.35f), r * 0.06f);
        using var face = Shapes.Circle(cx, cy, r * 0.78f);
        // Runs dark to light, the opposite of the rim's gradient, which makes the face look sunk
        // below the rim.
        Ink.Gradient(c, face, Palette.GoldDeep.Shade(0.1f), Palette.Gold.Shade(0.3f));
        using var star = Shapes.Rounded(Shapes.Star(cx, cy + r * 0.03f, r * 0.5f, r * 0.22f), r * 0.06f);
        Ink.Fill(c, star, Palette.GoldDeep.Shade(-0.2f));
        // Draws the star again, paler and shifted up and left, so the darker copy shows along its
        // lower right edge as relief.
        c.Save();
        c.Translate(-r * 0.03f, -r * 0.05f);
        Ink.Fill(c, star, Palette.GoldPale);
        c.Restore();
        Ink.Highlight(c, rim, 0.45f);
    }

    /// <summary>A stack of coins seen from the side and slightly above, its base centred at (cx, baseY).</summary>
    public static void Stack(SKCanvas c, float cx, float baseY, float r, int count)
    {
        // Both are fractions of r: with r = 50 a coin is 11 thick and its ellipse has a vertical
        // radius of 19.
        var thick = r * 0.22f;
        var tilt = r * 0.38f;
        for (var i = 0; i < count; i++)
        {
            // Works upwards from the base so that each coin covers the top of the one below; a
            // count of zero draws nothing.
            var y = baseY - i * thick;
            // The side of a coin is its bottom and top ellipses joined by a rectangle as high as
            // the coin is thick.
            using var edge = Shapes.Union(Shapes.Oval(cx, y, r, tilt), Shapes.Oval(cx, y - thick, r, tilt),
                Shapes.RoundRect(cx - r, y - thick, 2 * r, thick, 0));
            // Only x varies, so the shading wraps round the coin like a cylinder; the stop at 0.35
            // sets the bright band left of the middle.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, 0), new SKPoint(cx + r, 0),
                [Palette.GoldDeep, Palette.Gold, Palette.GoldDeep.Shade(-0.25f)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(edge, paint);
            Ink.Stroke(c, edge, Palette.GoldDeep.Shade(-0.4f), r * 0.04f);
            using var top = Shapes.Oval(cx, y - thick, r, tilt);
            Ink.Gradient(c, top, Palette.GoldPale, Palette.Gold);
            Ink.Stroke(c, top, Palette.GoldDeep.Shade(-0.2f), r * 0.035f);
            // The inner ring goes on the topmost coin alone, as the other faces are largely
            // covered.
            if (i == count - 1)
            {
                using var inner = Shapes.Oval(cx, y - thick, r * 0.7f, tilt * 0.7f);
                Ink.Stroke(c, inner, Palette.GoldDeep.Alpha(0.7f), r * 0.05f);
            }
        }
    }

    /// <summary>A cut gem, table up, of the given colour.</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float w, SKColor color)
    {
        // Height follows from width, and 0.42 above plus 0.58 below cy make up all of it: w = 100
        // gives h = 86, from about 36 above to 50 below.
        var h = w * 0.86f;
        float top = cy - h * 0.42f, girdle = cy - h * 0.12f, bottom = cy + h * 0.58f;
        float half = w / 2, table = w * 0.27f;
        using var outline = Shapes.Polygon(new(cx - table, top), new(cx + table, top), new(cx + half, girdle),
            new(cx, bottom), new(cx - half, girdle));
        Ink.Shadow(c, outline, w * 0.04f, w * 0.04f, 0.3f);
        var light = color.Shade(0.55f);
        var mid = color;
        var dark = color.Shade(-0.3f);
        // Crown facets above the girdle, pavilion facets below, alternating light and dark.
        Facet(c, color.Shade(0.3f), new(cx - table, top), new(cx + table, top), new(cx + half, girdle), new(cx - half, girdle));
        // This facet and the next two tile the crown already filled by the call above, so they
        // must come after it.
        Facet(c, light, new(cx - table, top), new(cx + table, top), new(cx + table * 0.35f, girdle), new(cx - table * 0.35f, girdle));
        Facet(c, mid.Shade(0.15f), new(cx - table, top), new(cx - table * 0.35f, girdle), new(cx - half, girdle));
        Facet(c, mid.Shade(-0.05f), new(cx + table, top), new(cx + half, girdle), new(cx + table * 0.35f, girdle));
        Facet(c, mid, new(cx - half, girdle), new(cx - table * 0.35f, girdle), new(cx, bottom));
        Facet(c, light.Shade(-0.1f), new(cx - table * 0.35f, girdle), new(cx + table * 0.35f, girdle), new(cx, bottom));
        Facet(c, dark, new(cx + table * 0.35f, girdle), new(cx + half, girdle), new(cx, bottom));
        // Follows the facets so that the dark rim lies over their pale edge lines.
        Ink.Stroke(c, outline, color.Shade(-0.5f), w * 0.025f);
        using var shine = Shapes.Polygon(new(cx - table * 0.8f, top + h * 0.04f), new(cx - table * 0.2f, top + h * 0.04f),
            new(cx - table * 0.6f, girdle - h * 0.04f));
        Ink.Fill(c, shine, SKColors.White.Alpha(0.75f));
    }

    /// <summary>A coin lying tilted back, as in a heap.</summary>
    public static void TiltedCoin(SKCanvas c, float cx, float cy, float r, float tilt = 0.55f)
    {
        c.Save();
        // Moving the origin to the coin's centre first makes the scale squash it in place;
        // otherwise cy would be scaled too.
        c.Translate(cx, cy);
        c.Scale(1, tilt);
        Coin(c, 0, 0, r);
        c.Restore();
    }

    /// <summary>A mound of loose coins whose base spans width around cx at baseY; seeded so it never changes.</summary>
    public static void CoinHeap(SKCanvas c, float cx, float baseY, float width, float height, float r, int seed)
    {
        // Each coin takes two numbers, first for its sideways shift and then for its tilt; adding,
        // removing or reordering draws changes the coins that follow.
        var random = new Random(seed);
        // Rows lie 0.55 r apart: height 100 with r = 20 gives 100 / 11, cut to 9, and there is at
        // least one row.
        var rows = Math.Max(1, (int)(height / (r * 0.55f)));
        for (var row = 0; row < rows; row++)
        {
            var t = row / (float)rows;
            // Rows narrow as they rise: with four rows the last has t = 0.75 and keeps 0.4375 of
            // the width.
            var span = width * (1 - t * 0.75f);
            var y = baseY - row * r * 0.55f;
            var count = Math.Max(1, (int)(span / (r * 1.3f)));
            for (var i = 0; i < count; i++)
            {
                // Spreads the centres so that the end coins stay inside the span before the random
                // shift: span 200, r = 20 and seven coins run from cx - 80 to cx + 80. A lone coin
                // is centred, which also avoids dividing zero by zero.
                var x = cx - span / 2 + r + (span - 2 * r) * (count == 1 ? 0.5f : i / (float)(count - 1));
                TiltedCoin(c, x + (float)(random.NextDouble() - 0.5) * r * 0.5f, y, r, 0.5f + (float)random.NextDouble() * 0.2f);
            }
        }
    }

    /// <summary>A mound of gems, like the coin heap.</summary>
    public static void GemHeap(SKCanvas c, float cx, float baseY, float width, float w, int rows, int seed)
    {
        var random = new Random(seed);
        for (var row = 0; row < rows; row++)
        {
            // Each row loses one gem and a matching share of width: three rows hold 4, 3 and 2
            // gems over the full, three quarters and half the width.
            var count = rows - row + 1;
            var span = width * (count / (float)(rows + 1));
            for (var i = 0; i < count; i++)
            {
                // Here the end gems are centred on the ends of the span, so they overhang it by
                // about half a gem, unlike in CoinHeap.
                var x = cx - span / 2 + span * (count == 1 ? 0.5f : i / (float)(count - 1));
                // The draws shift the gem by up to 0.1 w either way and size it from 0.85 to 1.15
                // w; their order fixes the picture for a given seed.
                Gem(c, x + (float)(random.NextDouble() - 0.5) * w * 0.2f, baseY - row * w * 0.55f, w * (0.85f + (float)random.NextDouble() * 0.3f), Palette.Diamond);
            }
        }
    }

    static void Facet(SKCanvas c, SKColor color, params SKPoint[] points)
    {
        using var p = Shapes.Polygon(points);
        Ink.Fill(c, p, color);
        // The pale edge line has a fixed width, so it weighs more on a small gem than on a large
        // one.
        Ink.Stroke(c, p, color.Shade(0.35f).Alpha(0.6f), 0.6f);
    }
}
