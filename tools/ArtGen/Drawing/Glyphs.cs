/*
 * Builds symbols as vector paths and paints nothing itself; a caller fills the returned path and
 * disposes it. Outlines are written as SVG data on a 100-unit grid and scaled to the box, so 50
 * there matches s * 0.5f in the shapes added beside them. Parts are joined with Union, holes are
 * taken out with Cut, and lines become areas through Stroked, so that a symbol ends as one
 * fillable path. The private Cut disposes its inputs while Shapes.Cut is called where a path is
 * still needed or held elsewhere.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Flat symbols drawn in a box of the given size at (x, y); icons, maps and challenges compose them.</summary>
static class Glyphs
{
    static SKPath Svg(string d, float x, float y, float s) => Shapes.Svg(d, x, y, s);

    /// <summary>
    /// Turns the box's corner into the centre and radius that StarShape wants.
    /// </summary>
    public static SKPath Star(float x, float y, float s) => Emblems.StarShape(x + s / 2, y + s / 2, s * 0.5f);

    public static SKPath Heart(float x, float y, float s) => Shapes.Heart(x + s / 2, y + s / 2 + s * 0.04f, s);

    public static SKPath Lightning(float x, float y, float s) => Shapes.Rounded(Svg("M60 2 L16 58 L44 58 L34 98 L84 38 L55 38 Z", x, y, s), s * 0.03f);

    /// <summary>
    /// The points end at 74 and the band starts at 80, so a gap of 6 units separates them.
    /// </summary>
    public static SKPath Crown(float x, float y, float s) => Shapes.Rounded(Shapes.Union(
        Svg("M8 74 L12 26 L34 48 L50 14 L66 48 L88 26 L92 74 Z", x, y, s), Svg("M10 80 H90 V94 H10 Z", x, y, s)), s * 0.04f);

    public static SKPath Flame(float x, float y, float s) => Svg(
        "M50 2 C64 24 86 38 86 64 C86 84 70 98 50 98 C30 98 14 84 14 64 C14 48 24 38 30 24 C36 38 40 44 46 46 C44 30 44 16 50 2 Z", x, y, s);

    public static SKPath Trophy(float x, float y, float s)
    {
        var cup = Svg("M24 8 H76 V32 C76 52 64 62 50 62 C36 62 24 52 24 32 Z", x, y, s);
        var handles = new SKPath();
        // AddOval takes a rectangle, while Shapes.Oval below takes a centre and radii: this handle
        // spans 0.08 to 0.34, so its centre is 0.21.
        handles.AddOval(SKRect.Create(x + s * 0.08f, y + s * 0.14f, s * 0.26f, s * 0.3f));
        handles.AddOval(SKRect.Create(x + s * 0.66f, y + s * 0.14f, s * 0.26f, s * 0.3f));
        // Holes of radius 0.07 by 0.09 in ovals of 0.13 by 0.15 leave a handle 0.06 s thick all
        // round.
        using var ring = Shapes.Cut(handles, Shapes.Union(
            Shapes.Oval(x + s * 0.21f, y + s * 0.29f, s * 0.07f, s * 0.09f), Shapes.Oval(x + s * 0.79f, y + s * 0.29f, s * 0.07f, s * 0.09f)));
        // The stem starts at 60 and the cup ends at 62, so they overlap and fuse.
        return Shapes.Rounded(Shapes.Union(cup, ring, Svg("M43 60 H57 V76 H43 Z", x, y, s), Svg("M28 76 H72 V94 H28 Z", x, y, s)), s * 0.03f);
    }

    public static SKPath Note(float x, float y, float s) => Svg(
        "M36 20 L86 8 V68 C86 78 77 85 67 85 C58 85 52 79 52 72 C52 63 60 57 69 57 C72 57 74 57 76 58 V26 L46 33 V78 "
        + "C46 88 37 95 27 95 C18 95 12 89 12 82 C12 73 20 67 29 67 C32 67 34 67 36 68 Z", x, y, s);

    public static SKPath Leaf(float x, float y, float s) => Svg(
        "M86 10 C40 10 12 36 12 70 C12 78 14 84 17 89 C22 62 40 44 62 34 C44 48 30 66 26 92 C33 95 40 96 47 96 C78 96 92 64 86 10 Z", x, y, s);

    /// <summary>
    /// The cut takes a strip 4 units wide down the middle and so parts the two pages.
    /// </summary>
    public static SKPath Book(float x, float y, float s) => Cut(
        Svg("M50 22 C38 14 22 12 6 14 V82 C22 80 38 82 50 90 C62 82 78 80 94 82 V14 C78 12 62 14 50 22 Z", x, y, s),
        Svg("M48 26 H52 V84 H48 Z", x, y, s));

    public static SKPath Rocket(float x, float y, float s) => Cut(
        Svg("M50 4 C66 18 72 40 70 62 L82 76 L82 92 L66 82 H34 L18 92 L18 76 L30 62 C28 40 34 18 50 4 Z", x, y, s),
        Shapes.Circle(x + s * 0.5f, y + s * 0.4f, s * 0.1f));

    /// <summary>
    /// The glass ends at 78 and the bars cover 80 to 88 and 90 to 97, leaving slits of 2 units that
    /// keep them apart.
    /// </summary>
    public static SKPath Bulb(float x, float y, float s) => Shapes.Union(
        Svg("M50 4 C29 4 14 20 14 40 C14 54 22 62 31 70 V78 H69 V70 C78 62 86 54 86 40 C86 20 71 4 50 4 Z", x, y, s),
        Shapes.RoundRect(x + s * 0.33f, y + s * 0.8f, s * 0.34f, s * 0.08f, s * 0.03f),
        Shapes.RoundRect(x + s * 0.39f, y + s * 0.9f, s * 0.22f, s * 0.07f, s * 0.03f));

    public static SKPath Shield(float x, float y, float s) => Svg("M50 4 L88 17 V46 C88 71 71 87 50 96 C29 87 12 71 12 46 V17 Z", x, y, s);

    /// <summary>
    /// The head ends at 0.5 and the shoulders start at 0.56, which leaves a neck gap.
    /// </summary>
    public static SKPath Person(float x, float y, float s) => Shapes.Union(
        Shapes.Circle(x + s * 0.5f, y + s * 0.3f, s * 0.2f),
        Svg("M14 94 C14 68 30 56 50 56 C70 56 86 68 86 94 Z", x, y, s));

    public static SKPath Paw(float x, float y, float s) => Shapes.Union(
        Svg("M50 48 C66 48 82 66 82 80 C82 92 70 94 62 92 C56 91 54 88 50 88 C46 88 44 91 38 92 C30 94 18 92 18 80 C18 66 34 48 50 48 Z", x, y, s),
        Shapes.Oval(x + s * 0.16f, y + s * 0.42f, s * 0.1f, s * 0.13f), Shapes.Oval(x + s * 0.36f, y + s * 0.22f, s * 0.1f, s * 0.14f),
        Shapes.Oval(x + s * 0.64f, y + s * 0.22f, s * 0.1f, s * 0.14f), Shapes.Oval(x + s * 0.84f, y + s * 0.42f, s * 0.1f, s * 0.13f));

    public static SKPath Flask(float x, float y, float s) => Shapes.Rounded(Svg(
        "M36 6 H64 V16 H59 V38 L86 84 C89 90 85 96 79 96 H21 C15 96 11 90 14 84 L41 38 V16 H36 Z", x, y, s), s * 0.03f);

    /// <summary>
    /// Narrow gaps at 22 to 24 and 87 to 88 set off the top and bottom slabs, while the shaft
    /// touches its neighbours.
    /// </summary>
    public static SKPath Column(float x, float y, float s) => Shapes.Union(
        Svg("M14 10 H86 L80 22 H20 Z", x, y, s), Svg("M26 24 H74 V30 H26 Z", x, y, s), Svg("M31 30 H69 V80 H31 Z", x, y, s),
        Svg("M24 80 H76 V87 H24 Z", x, y, s), Svg("M16 88 H84 V96 H16 Z", x, y, s));

    public static SKPath ArtPalette(float x, float y, float s) => Cut(Svg(
        "M50 6 C24 6 6 26 6 50 C6 75 24 94 46 94 C55 94 57 87 55 81 C53 74 57 68 63 68 H75 C87 68 94 60 94 48 C94 24 75 6 50 6 Z", x, y, s),
        Shapes.Circle(x + s * 0.3f, y + s * 0.7f, s * 0.09f));

    public static SKPath Trident(float x, float y, float s) => Shapes.Rounded(Shapes.Union(
        Svg("M46 30 H54 V98 H46 Z", x, y, s),
        Svg("M16 8 L24 20 H22 V34 C22 44 34 50 50 50 C66 50 78 44 78 34 V20 H76 L84 8 L92 20 H86 V36 C86 52 70 60 50 60 C30 60 14 52 14 36 V20 H8 Z", x, y, s),
        Svg("M50 0 L60 16 H40 Z", x, y, s)), s * 0.02f);

    /// <summary>
    /// The slanted bar dips to 42 at its left end and the board starts at 40, so they join only
    /// there and the bar looks hinged open.
    /// </summary>
    public static SKPath Clapper(float x, float y, float s) => Shapes.Union(
        Shapes.RoundRect(x + s * 0.1f, y + s * 0.4f, s * 0.8f, s * 0.52f, s * 0.06f),
        Svg("M10 26 L84 8 L88 24 L14 42 Z", x, y, s));

    public static SKPath Screen(float x, float y, float s) => Cut(Shapes.Union(
            Shapes.RoundRect(x + s * 0.06f, y + s * 0.14f, s * 0.88f, s * 0.62f, s * 0.1f),
            Svg("M36 76 H64 L70 90 H30 Z", x, y, s)),
        Svg("M40 30 L66 45 L40 60 Z", x, y, s));

    public static SKPath Slot(float x, float y, float s)
    {
        var body = Shapes.RoundRect(x + s * 0.08f, y + s * 0.16f, s * 0.74f, s * 0.76f, s * 0.12f);
        var lever = Shapes.Union(Shapes.RoundRect(x + s * 0.84f, y + s * 0.3f, s * 0.07f, s * 0.36f, s * 0.03f), Shapes.Circle(x + s * 0.875f, y + s * 0.24f, s * 0.08f));
        // Windows 0.18 wide at steps of 0.21 leave bars of 0.03 between them: 0.15 to 0.33, 0.36
        // to 0.54 and 0.57 to 0.75, inside a body ending at 0.82.
        var windows = Shapes.Union(Enumerable.Range(0, 3)
            .Select(i => Shapes.RoundRect(x + s * (0.15f + i * 0.21f), y + s * 0.36f, s * 0.18f, s * 0.3f, s * 0.04f)).ToArray());
        return Cut(Shapes.Union(body, lever), windows);
    }

    public static SKPath Wand(float x, float y, float s) => Shapes.Union(
        Shapes.Rounded(Svg("M14 80 L58 36 L66 44 L22 88 Z", x, y, s), s * 0.03f),
        Shapes.Rounded(Shapes.Star(x + s * 0.7f, y + s * 0.3f, s * 0.28f, s * 0.12f), s * 0.03f));

    public static SKPath Check(float x, float y, float s)
    {
        // An open line has no area of its own to show as a tick, so the pen's outline is returned
        // in its place.
        using var line = Svg("M14 52 L40 78 L88 24", x, y, s);
        return Stroked(line, s * 0.17f);
    }

    public static SKPath Globe(float x, float y, float s)
    {
        float cx = x + s / 2, cy = y + s / 2, r = s * 0.44f;
        using var disc = Shapes.Circle(cx, cy, r);
        using var lines = new SKPath();
        lines.AddOval(new SKRect(cx - r * 0.45f, cy - r, cx + r * 0.45f, cy + r));
        lines.MoveTo(cx, cy - r); lines.LineTo(cx, cy + r);
        lines.MoveTo(cx - r, cy); lines.LineTo(cx + r, cy);
        // At half the radius the disc's edge lies 0.866 r out. The line stops at 0.85 r, but its
        // round cap carries the cut through the edge.
        lines.MoveTo(cx - r * 0.85f, cy - r * 0.5f); lines.LineTo(cx + r * 0.85f, cy - r * 0.5f);
        lines.MoveTo(cx - r * 0.85f, cy + r * 0.5f); lines.LineTo(cx + r * 0.85f, cy + r * 0.5f);
        // The grid is subtracted, so the lines show whatever lies behind the globe.
        using var cuts = Stroked(lines, s * 0.05f);
        return Shapes.Cut(disc, cuts);
    }

    public static SKPath Planet(float x, float y, float s)
    {
        float cx = x + s / 2, cy = y + s / 2;
        using var ellipse = new SKPath();
        ellipse.AddOval(new SKRect(cx - s * 0.48f, cy - s * 0.15f, cx + s * 0.48f, cy + s * 0.15f));
        // Covers everything below the centre line, far wider than the ring, to pick out the half
        // that passes in front.
        using var lower = Shapes.RoundRect(x - s, cy, s * 3, s, 0);
        var band = Stroked(ellipse, s * 0.07f);
        // A wider pen than the ring's: (0.15 - 0.07) / 2 leaves a clear margin of 0.04 s on both
        // sides of the front half.
        var gap = Shapes.Clip(Stroked(ellipse, s * 0.15f), lower);
        var front = Shapes.Clip(band, lower);
        var ball = Shapes.Circle(cx, cy, s * 0.28f);
        // The ball loses the margin, the ring loses what lies behind the ball, and the front half
        // is then added back across it.
        var planet = Shapes.Union(Shapes.Cut(ball, gap), Shapes.Cut(band, ball), front);
        // The tilt comes last because the front half was picked with a level line; the negative
        // angle raises the right end.
        planet.Transform(SKMatrix.CreateRotationDegrees(-20, cx, cy));
        return planet;
    }

    public static SKPath Pin(float x, float y, float s) => Shapes.Cut(
        Svg("M50 98 C50 98 16 62 16 38 C16 18 31 4 50 4 C69 4 84 18 84 38 C84 62 50 98 50 98 Z", x, y, s),
        Shapes.Circle(x + s * 0.5f, y + s * 0.38f, s * 0.14f));

    /// <summary>
    /// Four equal steps, each 22 wide and 18 high.
    /// </summary>
    public static SKPath Steps(float x, float y, float s) => Shapes.Rounded(
        Svg("M6 94 V74 H28 V56 H50 V38 H72 V20 H94 V94 Z", x, y, s), s * 0.03f);

    /// <summary>
    /// Gaps of one unit, at 35 to 36 and 64 to 65, part the three blocks.
    /// </summary>
    public static SKPath Podium(float x, float y, float s) => Shapes.Rounded(Shapes.Union(
        Svg("M6 58 H35 V94 H6 Z", x, y, s), Svg("M36 34 H64 V94 H36 Z", x, y, s), Svg("M65 48 H94 V94 H65 Z", x, y, s),
        Shapes.Star(x + s * 0.5f, y + s * 0.16f, s * 0.13f, s * 0.06f)), s * 0.03f);

    public static SKPath Gear(float x, float y, float s)
    {
        float cx = x + s / 2, cy = y + s / 2;
        var teeth = Enumerable.Range(0, 8).Select(i =>
        {
            // The tooth is built at the top and then turned about the centre. It reaches from 0.27
            // s to 0.47 s, so its foot is buried in the disc of radius 0.34 s.
            var tooth = Shapes.RoundRect(cx - s * 0.08f, cy - s * 0.47f, s * 0.16f, s * 0.2f, s * 0.03f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, cx, cy));
            return tooth;
        });
        return Shapes.Cut(Shapes.Union([Shapes.Circle(cx, cy, s * 0.34f), .. teeth]), Shapes.Circle(cx, cy, s * 0.13f));
    }

    public static SKPath Wheel(float x, float y, float s)
    {
        // The centre sits below the middle to make room for the pointer. The rim covers 0.12 to
        // 0.204 s at the top, and the pointer's tip at 0.2 s ends within it.
        float cx = x + s / 2, cy = y + s * 0.54f, r = s * 0.42f;
        using var spokes = new SKPath();
        // Four full diameters make eight spokes.
        for (var i = 0; i < 4; i++)
        {
            spokes.MoveTo(Shapes.OnCircle(cx, cy, r, i * 45));
            spokes.LineTo(Shapes.OnCircle(cx, cy, r, i * 45 + 180));
        }
        using var rim = Shapes.Cut(Shapes.Circle(cx, cy, r), Shapes.Circle(cx, cy, r * 0.8f));
        var pointer = Shapes.Rounded(Shapes.Polygon(new(cx - s * 0.1f, y), new(cx + s * 0.1f, y), new(cx, y + s * 0.2f)), s * 0.02f);
        return Shapes.Union(rim, Stroked(spokes, s * 0.06f), Shapes.Circle(cx, cy, s * 0.1f), pointer);
    }

    public static SKPath Lock(float x, float y, float s)
    {
        using var shackle = new SKPath();
        // Starts at the left and sweeps over the top to the right, so the next LineTo continues as
        // the right leg; the left leg needs its own MoveTo.
        shackle.AddArc(SKRect.Create(x + s * 0.28f, y + s * 0.08f, s * 0.44f, s * 0.5f), 180, 180);
        shackle.LineTo(x + s * 0.72f, y + s * 0.45f);
        shackle.MoveTo(x + s * 0.28f, y + s * 0.33f);
        shackle.LineTo(x + s * 0.28f, y + s * 0.45f);
        using var bow = Stroked(shackle, s * 0.11f);
        // The body starts at 0.42, above the legs' ends at 0.45, so the shackle is sunk into it.
        var body = Shapes.RoundRect(x + s * 0.16f, y + s * 0.42f, s * 0.68f, s * 0.52f, s * 0.1f);
        using var hole = Shapes.Union(Shapes.Circle(x + s * 0.5f, y + s * 0.62f, s * 0.07f), Shapes.RoundRect(x + s * 0.47f, y + s * 0.63f, s * 0.06f, s * 0.16f, s * 0.03f));
        return Shapes.Union(bow, Cut(body, hole));
    }

    /// <summary>A wireless fan of three arcs and a dot, struck through: no connection.</summary>
    public static SKPath NoSignal(float x, float y, float s)
    {
        float cx = x + s / 2, cy = y + s * 0.82f;
        using var arcs = new SKPath();
        // A start of 225 degrees and a sweep of 90 centre the arcs on straight up, at 270.
        foreach (var r in new[] { s * 0.26f, s * 0.46f, s * 0.66f })
            arcs.AddArc(SKRect.Create(cx - r, cy - r, 2 * r, 2 * r), 225, 90);
        using var fan = Shapes.Union(Stroked(arcs, s * 0.09f), Shapes.Circle(cx, cy - s * 0.02f, s * 0.07f));
        using var strike = new SKPath();
        strike.MoveTo(x + s * 0.14f, y + s * 0.1f);
        strike.LineTo(x + s * 0.86f, y + s * 0.9f);
        // The strike cuts a clear band through the fan so the slash reads at a small size.
        using var slash = Stroked(strike, s * 0.09f);
        // Cut disposes what it gets, so it is handed a union made from the fan. The wider strike
        // leaves 0.055 s clear on both sides of the slash.
        return Shapes.Union(Cut(Shapes.Union(fan), Stroked(strike, s * 0.2f)), slash);
    }

    /// <summary>The area a round-capped pen of the given width covers along the line.</summary>
    public static SKPath Stroked(SKPath line, float width)
    {
        // Round caps reach half the width past the line's ends, so a symbol needs that much room
        // in its box.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var area = new SKPath();
        paint.GetFillPath(line, area);
        return area;
    }

    /// <summary>
    /// Returns a without b and disposes both, so pass only paths that are not used afterwards.
    /// </summary>
    static SKPath Cut(SKPath a, SKPath b)
    {
        using (a) using (b) return Shapes.Cut(a, b);
    }
}
