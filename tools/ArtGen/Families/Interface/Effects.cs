/*
 * Produces the celebration sprites: glow, sparkle, rays, the wheel's disc and a set of confetti
 * pieces. The larger ones have their own painters, while confetti comes from a list of shape
 * functions matched by index with ConfettiColors.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;
using static ArtGen.Families.Interface.Panels;

namespace ArtGen.Families.Interface;

/// <summary>Celebration pieces: glow, sparkle, light rays and confetti.</summary>
static class Effects
{
    /// <summary>
    /// Needs at least as many colours as there are shapes in Sprites, or the lookup there runs out
    /// of range.
    /// </summary>
    static readonly SKColor[] ConfettiColors = [Palette.Gold, Palette.Pink, Palette.Sky, Palette.Green, Palette.Orchid, Palette.Red];

    public static IEnumerable<Sprite> Sprites()
    {
        yield return Ui("glow", 200, 200, c => Ink.Glow(c, 100, 100, 100, Palette.GoldPale, 0.9f));
        yield return Ui("sparkle", 48, 48, c => Ink.Sparkle(c, 24, 24, 22));
        yield return Ui("rays", 300, 300, Rays);
        yield return Ui("wheel_disc", 256, 256, WheelDisc);
        Func<float, SKPath>[] shapes =
        [
            s => Shapes.RoundRect(2, s * 0.3f, s - 4, s * 0.4f, 2),
            s => Shapes.Circle(s / 2, s / 2, s * 0.36f),
            s => Emblems.StarShape(s / 2, s / 2, s * 0.45f),
            s => Shapes.Rounded(Shapes.Regular(s / 2, s * 0.56f, s * 0.42f, 3), 2),
            s => Glyphs.Stroked(Wave(s), s * 0.16f),
            s => Shapes.Polygon(new(s / 2, 2), new(s - 4, s / 2), new(s / 2, s - 2), new(4, s / 2)),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Copied into locals because the lambda may run after the loop has moved on; reading i
            // there would give a later index, finally one past the end.
            var shape = shapes[i];
            var color = ConfettiColors[i];
            yield return Ui($"confetti_{i}", 24, 24, c =>
            {
                using var piece = shape(24);
                Ink.Glossy(c, piece, color, 0.8f, 0.45f);
            });
        }
    }

    // White, to be tinted per slice and cut into wedges by a radial fill; a little darker towards the rim.
    static void WheelDisc(SKCanvas c)
    {
        using var disc = Shapes.Circle(128, 128, 127);
        Ink.Radial(c, disc, 128, 128, 127, SKColors.White, new SKColor(0xD8, 0xD0, 0xF0));
    }

    /// <summary>
    /// An open curve with no area worth filling, so the confetti list turns it into an outline,
    /// 3.84 wide at size 24.
    /// </summary>
    static SKPath Wave(float s)
    {
        var p = new SKPath();
        p.MoveTo(s * 0.12f, s * 0.6f);
        p.CubicTo(s * 0.3f, s * 0.1f, s * 0.5f, s * 0.9f, s * 0.88f, s * 0.35f);
        return p;
    }

    /// <summary>A sunburst of soft golden rays that fades towards the edge, to spin behind a prize.</summary>
    static void Rays(SKCanvas c)
    {
        using var rays = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Rays start 22.5 degrees apart, 360 / 16, and reach 4 to either side, so each is 8
            // wide with a gap of 14.5.
            var a = Shapes.OnCircle(150, 150, 150, i * 22.5f - 4);
            var b = Shapes.OnCircle(150, 150, 150, i * 22.5f + 4);
            rays.AddPoly([new SKPoint(150, 150), a, b], close: true);
        }
        // Filling all rays as one path gives them a common fade, which reaches zero alpha at 150
        // and so hides their outer ends.
        Ink.Radial(c, rays, 150, 150, 150, Palette.GoldPale.Alpha(0.75f), Palette.GoldPale.Alpha(0));
    }
}
