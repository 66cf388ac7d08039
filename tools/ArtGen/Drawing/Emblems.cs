/*
 * Draws stars and a heart around a centre point, with offsets and line widths scaled by the radius
 * or size. Both star painters take their outlines from StarShape, so an earned star exactly covers
 * an empty one of the same size. Fills go down before the rims, which keeps the rims unbroken.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Stars and hearts: small reward symbols reused across families.</summary>
static class Emblems
{
    /// <summary>
    /// The star sits 0.06 r below the given centre. The caller owns the returned path.
    /// </summary>
    public static SKPath StarShape(float cx, float cy, float r)
        => Shapes.Rounded(Shapes.Star(cx, cy + r * 0.06f, r, r * 0.48f), r * 0.12f);

    /// <summary>An earned star: glossy gold with a warm rim.</summary>
    public static void GoldStar(SKCanvas c, float cx, float cy, float r)
    {
        using var star = StarShape(cx, cy, r);
        Ink.Shadow(c, star, r * 0.06f, r * 0.06f, 0.35f);
        Ink.Gradient(c, star, Palette.GoldPale, Palette.GoldDeep);
        // A smaller, brighter star on top leaves the outer gradient showing as a bevel.
        using var inner = StarShape(cx, cy + r * 0.02f, r * 0.62f);
        Ink.Gradient(c, inner, Palette.GoldPale.Shade(0.3f), Palette.Gold);
        Ink.Highlight(c, star, 0.55f);
        Ink.Stroke(c, star, Palette.GoldDeep.Shade(-0.35f), r * 0.06f);
    }

    /// <summary>An unearned star: a dim socket in the night colours.</summary>
    public static void EmptyStar(SKCanvas c, float cx, float cy, float r)
    {
        using var star = StarShape(cx, cy, r);
        Ink.Gradient(c, star, Palette.Night, Palette.Indigo);
        Ink.Stroke(c, star, Palette.Orchid.Alpha(0.65f), r * 0.07f);
        using var inner = StarShape(cx, cy + r * 0.02f, r * 0.6f);
        Ink.Stroke(c, inner, Palette.Orchid.Alpha(0.25f), r * 0.04f);
    }

    public static void Heart(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var heart = Shapes.Heart(cx, cy, size);
        Ink.Shadow(c, heart, size * 0.04f, size * 0.04f, 0.3f);
        Ink.Glossy(c, heart, color, size * 0.035f, 0.6f);
        // For size 100 the gleam is 18 by 12, centred 25 left of and 24 above the middle.
        using var gleam = Shapes.Oval(cx - size * 0.25f, cy - size * 0.24f, size * 0.09f, size * 0.06f);
        Ink.Fill(c, gleam, SKColors.White.Alpha(0.85f));
    }
}
