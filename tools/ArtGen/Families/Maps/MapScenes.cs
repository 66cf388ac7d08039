/*
 * Paints the props of each map card, one public method per scene, which MapCard.Draw calls after
 * the hill and before the gloss. Coordinates are absolute positions on the 400 by 280 card, and
 * later shapes cover earlier ones, so the order of the statements sets the depth. Scenes that clip
 * or turn the canvas put it back with paired Save and Restore calls, which Draw depends on. Atom
 * and Ball are helpers placed by centre and radius.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Families.Maps.MapCard;

namespace ArtGen.Families.Maps;

/// <summary>The props standing on each category's map card.</summary>
static class MapScenes
{
    public static void Geography(SKCanvas c)
    {
        using var ocean = Shapes.Circle(170, 140, 86);
        Ink.Solid(c, ocean, Palette.Sky, 5);
        c.Save();
        // The land may overhang the sea, so it is clipped to the circle. The last oval's centre is
        // about 82 from the middle of an ocean of radius 86, and much of it would otherwise spill
        // out.
        c.ClipPath(ocean, antialias: true);
        foreach (var (x, y, rx, ry) in new[] { (130f, 110f, 40f, 26f), (150f, 150f, 22f, 34f), (214f, 122f, 30f, 40f), (230f, 196f, 28f, 16f) })
        {
            using var land = Shapes.Oval(x, y, rx, ry);
            Ink.Gradient(c, land, Palette.Green.Shade(0.25f), Palette.Green.Shade(-0.2f));
        }
        c.Restore();
        using var lines = Glyphs.Globe(84, 54, 172);
        // The globe glyph gets the ocean's own bounding box (170 - 86 = 84, twice 86 = 172), and
        // cutting it from a slightly smaller disc leaves a faint white pattern inside the rim.
        using var grid = Shapes.Cut(Shapes.Circle(170, 140, 76), lines);
        Ink.Fill(c, grid, SKColors.White.Alpha(0.22f));
        Ink.Highlight(c, ocean, 0.4f);
        using var pin = Glyphs.Pin(252, 58, 84);
        Ink.Solid(c, pin, Palette.Red, 4);
        Ink.Sparkle(c, 330, 70, 12);
    }

    public static void History(SKCanvas c)
    {
        Ink.Glow(c, 300, 96, 70, Palette.GoldPale, 0.7f);
        using var sun = Shapes.Circle(300, 96, 34);
        Ink.Fill(c, sun, Palette.GoldPale);
        using var roof = Shapes.Rounded(Shapes.Polygon(new(92, 104), new(200, 52), new(308, 104)), 6);
        Ink.Solid(c, roof, Palette.GoldPale.Shade(-0.1f), 4);
        // Columns start 56 apart, at 98, 154, 210 and 266. They follow the roof and precede the
        // steps, so they overlap its base while the steps overlap their feet.
        for (var i = 0; i < 4; i++)
        {
            using var column = Glyphs.Column(98 + i * 56, 100, 92);
            Ink.Solid(c, column, Palette.GoldPale.Shade(-0.05f), 3);
        }
        using var steps = Shapes.RoundRect(84, 190, 232, 20, 6);
        Ink.Solid(c, steps, Palette.GoldPale.Shade(-0.2f), 3);
    }

    public static void Science(SKCanvas c)
    {
        using var flask = Glyphs.Flask(70, 54, 170);
        Ink.Solid(c, flask, new SKColor(0xE8, 0xF6, 0xFF), 5);
        c.Save();
        // The liquid is a plain rectangle from y 150 down; the clip gives it the flask's walls.
        // The flask is filled first, as its fill would otherwise hide the liquid.
        c.ClipPath(flask, antialias: true);
        using var liquid = Shapes.RoundRect(60, 150, 190, 90, 0);
        Ink.Gradient(c, liquid, Palette.Green.Shade(0.3f), Palette.Green.Shade(-0.2f));
        c.Restore();
        // These are drawn without the clip. Three lie above the liquid's surface at 150, and the
        // one at y 176 lies within it.
        foreach (var (x, y, r) in new[] { (140f, 128f, 8f), (166f, 104f, 6f), (150f, 80f, 5f), (180f, 176f, 7f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            Ink.Stroke(c, bubble, SKColors.White.Alpha(0.9f), 2.5f);
        }
        Atom(c, 300, 120, 62);
    }

    static void Atom(SKCanvas c, float cx, float cy, float r)
    {
        // An ellipse looks the same after half a turn, so 0, 60 and 120 degrees space three orbits
        // evenly. Save and Restore surround each turn because rotations add up: without them the
        // third orbit would stand at 180, on top of the first.
        foreach (var angle in new[] { 0f, 60f, 120f })
        {
            c.Save();
            c.RotateDegrees(angle, cx, cy);
            using var orbit = Shapes.Oval(cx, cy, r, r * 0.36f);
            // The darker stroke is 3 wider than the bright one over it, leaving an edge of 1.5 on
            // both sides.
            Ink.Stroke(c, orbit, Palette.Diamond.Shade(-0.4f), 7);
            Ink.Stroke(c, orbit, Palette.Diamond, 4);
            c.Restore();
        }
        using var core = Shapes.Circle(cx, cy, r * 0.2f);
        Ink.Solid(c, core, Palette.Pink, 3);
    }

    public static void Sports(SKCanvas c)
    {
        using var line = new SKPath();
        line.MoveTo(0, 236);
        // A quadratic curve goes only halfway towards its control point, so this line rises to
        // about y 224 in the middle, not 214.
        line.QuadTo(Width / 2, 214, Width, 232);
        Ink.Stroke(c, line, SKColors.White.Alpha(0.6f), 4);
        Ball(c, 150, 150, 70);
        using var trophy = Glyphs.Trophy(232, 60, 130);
        Ink.Solid(c, trophy, Palette.Gold, 5);
        Ink.Sparkle(c, 340, 60, 13);
    }

    static void Ball(SKCanvas c, float cx, float cy, float r)
    {
        using var ball = Shapes.Circle(cx, cy, r);
        Ink.Solid(c, ball, new SKColor(0xF4, 0xF6, 0xFF), 5);
        c.Save();
        c.ClipPath(ball, antialias: true);
        using var centre = Shapes.Rounded(Shapes.Regular(cx, cy, r * 0.36f, 5), 3);
        Ink.Fill(c, centre, Palette.Ink);
        // Seams run from each corner of the centre patch to a patch sitting on the rim, corner first.
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees start at the top. The patches are centred at 0.98 of the
            // radius, so the clip set above cuts away their outer part and they seem to wrap
            // around the ball.
            var angle = -90 + i * 72f;
            var p = Shapes.OnCircle(cx, cy, r * 0.98f, angle);
            using var patch = Shapes.Rounded(Shapes.Regular(p.X, p.Y, r * 0.32f, 5, angle + 180), 3);
            Ink.Fill(c, patch, Palette.Ink);
            using var seam = new SKPath();
            // With the radius as 1, the seam starts at 0.33, inside the centre patch of 0.36, and
            // ends at 0.7, past the rim patch's inner corner at about 0.66. These overlaps prevent
            // gaps.
            seam.MoveTo(Shapes.OnCircle(cx, cy, r * 0.33f, angle));
            seam.LineTo(Shapes.OnCircle(cx, cy, r * 0.7f, angle));
            Ink.Stroke(c, seam, Palette.Ink, 3);
        }
        c.Restore();
        Ink.Highlight(c, ball, 0.45f);
    }

    public static void ArtAndLiterature(SKCanvas c)
    {
        using var book = Glyphs.Book(210, 110, 150);
        Ink.Solid(c, book, new SKColor(0xFF, 0xF4, 0xE0), 5);
        using var palette = Glyphs.ArtPalette(60, 50, 160);
        Ink.Solid(c, palette, new SKColor(0xE8, 0xB8, 0x7A), 5);
        // The blobs have fixed positions of their own, so moving the palette means moving them as
        // well.
        foreach (var (x, y, color) in new[] { (104f, 86f, Palette.Red), (140f, 74f, Palette.Gold), (176f, 92f, Palette.Green), (186f, 130f, Palette.Sky) })
        {
            using var blob = Shapes.Circle(x, y, 15);
            Ink.Solid(c, blob, color, 2);
        }
        using var brush = Shapes.Rounded(Shapes.Polygon(new(300, 40), new(312, 48), new(250, 150), new(242, 146)), 3);
        Ink.Solid(c, brush, Palette.Violet.Shade(0.3f), 3);
        Ink.Sparkle(c, 340, 90, 12);
    }

    public static void Music(SKCanvas c)
    {
        var colors = new[] { Palette.Pink, Palette.Amber, Palette.Gold, Palette.Green, Palette.Sky, Palette.Orchid };
        for (var i = 0; i < 6; i++)
        {
            // The remainder gives uneven heights without randomness: 40, 77, 44, 81, 48 and 85.
            // The bars stand on y 214, so the top is found by subtracting h, and the loop needs
            // one colour for each of its six bars.
            var h = 40 + (i * 37 % 70);
            using var bar = Shapes.RoundRect(222 + i * 24, 214 - h, 18, h, 6);
            Ink.Solid(c, bar, colors[i], 3);
        }
        using var big = Glyphs.Note(60, 40, 170);
        Ink.Solid(c, big, Palette.Gold, 5);
        using var small = Glyphs.Note(250, 36, 80);
        Ink.Solid(c, small, Palette.Pink, 3);
        Ink.Sparkle(c, 220, 60, 12);
    }

    public static void CinemaAndTv(SKCanvas c)
    {
        using var tv = Glyphs.Screen(214, 60, 150);
        Ink.Solid(c, tv, new SKColor(0xF4, 0xF6, 0xFF), 5);
        using var clapper = Glyphs.Clapper(50, 50, 170);
        Ink.Solid(c, clapper, new SKColor(0x2E, 0x2A, 0x3A), 5);
        c.Save();
        c.ClipPath(clapper, antialias: true);
        for (var i = 0; i < 5; i++)
        {
            // Stripes are 16 wide and repeat every 32, so the gaps are equally wide, and each
            // leans 12 to the left on its way down. They overshoot the clapper and rely on the
            // clip for their shape.
            using var stripe = Shapes.Polygon(new(70 + i * 32, 40), new(86 + i * 32, 40), new(74 + i * 32, 130), new(58 + i * 32, 130));
            Ink.Fill(c, stripe, SKColors.White.Alpha(0.92f));
        }
        c.Restore();
        // This thin line starts at y 130, just where the stripes end, and closes off their lower
        // edge.
        using var band = Shapes.RoundRect(67, 130, 136, 4, 2);
        Ink.Fill(c, band, SKColors.White.Alpha(0.5f));
        Ink.Sparkle(c, 200, 50, 13);
    }

    public static void Nature(SKCanvas c)
    {
        foreach (var (x, h, w) in new[] { (120f, 150f, 120f), (240f, 120f, 110f) })
        {
            using var mountain = Shapes.Rounded(Shapes.Polygon(new(x - w, 230), new(x, 230 - h), new(x + w, 230)), 8);
            Ink.Solid(c, mountain, new SKColor(0x6B, 0x7B, 0xC8), 4);
            // Snow is the part of the mountain above a level line, the top 32 percent of its
            // height. With h at 150 the peak is at 80 and the snow stops at 128. Clipping the
            // rounded mountain makes the cap follow its outline.
            using var snow = Shapes.Clip(mountain, Shapes.RoundRect(0, 0, Width, 230 - h * 0.68f, 0));
            Ink.Fill(c, snow, SKColors.White);
        }
        // The scale s multiplies sizes and offsets but not the fixed heights they are measured
        // from. At 1 the crown runs from y 120 to 196, and at 1.2 from 114 to 194, so trees grow
        // mostly upwards.
        foreach (var (x, s) in new[] { (60f, 1f), (320f, 1.2f), (360f, 0.8f) })
        {
            using var trunk = Shapes.RoundRect(x - 5 * s, 216 - 20 * s, 10 * s, 34 * s, 3);
            Ink.Fill(c, trunk, new SKColor(0x7A, 0x4A, 0x2A));
            using var crown = Shapes.Rounded(Shapes.Polygon(new(x - 26 * s, 206 - 10 * s), new(x, 150 - 30 * s), new(x + 26 * s, 206 - 10 * s)), 6);
            Ink.Solid(c, crown, Palette.Green, 3);
        }
        using var leaf = Glyphs.Leaf(290, 40, 70);
        Ink.Solid(c, leaf, Palette.Green.Shade(0.2f), 3);
    }

    public static void Mythology(SKCanvas c)
    {
        foreach (var (x, y, s) in new[] { (90f, 190f, 1.2f), (300f, 200f, 1f), (200f, 214f, 1.4f) })
        {
            // Circles and bar all end 22 times s below y, giving a flat underside. They are merged
            // first so that the outline runs around the whole cloud and not around each puff.
            using var cloud = Shapes.Union(Shapes.Circle(x - 30 * s, y, 22 * s), Shapes.Circle(x, y - 12 * s, 28 * s), Shapes.Circle(x + 30 * s, y, 22 * s),
                Shapes.RoundRect(x - 52 * s, y, 104 * s, 22 * s, 11 * s));
            Ink.Solid(c, cloud, new SKColor(0xE8, 0xE4, 0xFF), 3);
        }
        using var trident = Glyphs.Trident(130, 30, 160);
        Ink.Solid(c, trident, Palette.Gold, 5);
        foreach (var (x, y, s) in new[] { (60f, 50f, 70f), (290f, 40f, 84f) })
        {
            using var bolt = Glyphs.Lightning(x, y, s);
            Ink.Solid(c, bolt, Palette.GoldPale, 3);
        }
    }

    public static void Space(SKCanvas c)
    {
        // A fixed seed separate from the card's keeps these sparkles the same whatever the map's
        // position in the table. They come first, so the planet and rocket cover those behind
        // them.
        var random = new Random(9);
        for (var i = 0; i < 6; i++) Ink.Sparkle(c, (float)random.NextDouble() * Width, 20 + (float)random.NextDouble() * 120, 4 + (float)random.NextDouble() * 6);
        foreach (var (x, y, r) in new[] { (80f, 246f, 16f), (300f, 250f, 12f), (200f, 262f, 9f) })
        {
            using var crater = Shapes.Oval(x, y, r, r * 0.4f);
            Ink.Fill(c, crater, SKColors.Black.Alpha(0.25f));
        }
        using var planet = Shapes.Circle(130, 120, 64);
        Ink.Solid(c, planet, Palette.Amber, 5);
        c.Save();
        c.ClipPath(planet, antialias: true);
        foreach (var y in new[] { 100f, 132f })
        {
            // The stripes reach 80 to each side, beyond the planet's radius of 64, so the clip
            // ends them exactly at its edge.
            using var stripe = Shapes.Oval(130, y, 80, 8);
            Ink.Fill(c, stripe, Palette.Red.Alpha(0.35f));
        }
        c.Restore();
        c.Save();
        c.RotateDegrees(-18, 130, 120);
        using var ring = Shapes.Oval(130, 120, 104, 22);
        // Just the lower half of the ring, from its centre line at y 120, is kept and laid over
        // the planet; leaving out the upper half makes it seem to pass behind. The cut happens in
        // the ring's own coordinates, so it tilts by -18 degrees along with the canvas.
        using var front = Shapes.Clip(Glyphs.Stroked(ring, 9), Shapes.RoundRect(0, 120, Width, 100, 0));
        Ink.Solid(c, front, Palette.GoldPale, 2);
        c.Restore();
        c.Save();
        c.RotateDegrees(30, 290, 120);
        using var rocket = Glyphs.Rocket(240, 60, 110);
        Ink.Solid(c, rocket, new SKColor(0xF4, 0xF6, 0xFF), 5);
        // Flips the flame upside down around y 164, taking its box from 146 to 178 into 150 to
        // 182. This comes after the rocket is drawn, so the rocket stays upright, and adds to the
        // 30 degree turn, so the flame follows the rocket's tilt. The Restore below undoes both.
        c.Scale(1, -1, 295, 164);
        using var flame = Glyphs.Flame(279, 146, 32);
        Ink.Solid(c, flame, Palette.Amber, 2);
        c.Restore();
    }

    public static void Mysterious(SKCanvas c)
    {
        foreach (var (x, y, rx) in new[] { (80f, 220f, 120f), (300f, 210f, 140f), (200f, 250f, 180f) })
        {
            using var fog = Shapes.Oval(x, y, rx, 30);
            // The gradient's radius is the oval's half width, so the fog fades to nothing towards
            // its left and right ends. It is painted before the glow and the mark, which stand in
            // front of it.
            Ink.Radial(c, fog, x, y, rx, SKColors.White.Alpha(0.22f), SKColors.White.Alpha(0));
        }
        Ink.Glow(c, Width / 2, 120, 110, Palette.Orchid, 0.7f);
        using var mark = Ink.TextPath("?", Width / 2, 124, 190);
        Ink.Shadow(c, mark, 6, 6, 0.5f);
        Ink.Glossy(c, mark, Palette.Gold, 3, 0.5f);
        Ink.Sparkle(c, 130, 60, 14, Palette.GoldPale);
        Ink.Sparkle(c, 280, 90, 10, Palette.GoldPale);
        Ink.Sparkle(c, 250, 40, 7);
    }
}
