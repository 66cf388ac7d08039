/*
 * Turns two tables into sprites: a control row gives an on and an off badge, and a flag row gives
 * one card. Sprites walks the controls first, then the flags, and wraps each row in a drawing
 * delegate. Icon draws both states from the same symbol factory, while Flag adds the clip, shadow
 * and rim so that a design only has to paint the plain 120 by 80 rectangle. The small path
 * builders at 96 by 96 scale serve the symbols.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families.Interface;

/// <summary>
/// The settings screen's pictures: an on and an off icon per control (push alarm, sound effects,
/// music, vibration, in that order) and a flag per language row of the settings record.
/// </summary>
static class SettingsArt
{
    const float IconSize = 96, Mid = IconSize / 2, FlagWidth = 120, FlagHeight = 80;

    /// <summary>
    /// The number in each file name is typed by hand to match the row's position, so moving a row
    /// means renaming it too. Symbols are factories rather than paths because Icon disposes the
    /// path it gets after each drawing.
    /// </summary>
    static readonly (string File, SKColor Colour, Func<SKPath> Symbol)[] Controls =
    [
        ("0_push", Palette.Amber, Bell),
        ("1_sound", Palette.Sky, Speaker),
        ("2_music", Palette.Pink, () => Glyphs.Note(Mid - 24, Mid - 24, 48)),
        ("3_vibration", Palette.Green, Vibration),
    ];

    static readonly (string File, Action<SKCanvas> Draw)[] Flags =
    [
        ("0_en", UnionFlag), ("1_tr", TurkishFlag),
        ("2_es", c => Bands(c, horizontal: true, [0.25f, 0.5f, 0.25f], Hex(0xAA151B), Hex(0xF1BF00), Hex(0xAA151B))),
        ("3_fr", c => Bands(c, horizontal: false, [1 / 3f, 1 / 3f, 1 / 3f], Hex(0x0055A4), SKColors.White, Hex(0xEF4135))),
        ("4_nl", c => Bands(c, horizontal: true, [1 / 3f, 1 / 3f, 1 / 3f], Hex(0xAE1C28), SKColors.White, Hex(0x21468B))),
    ];

    public static IEnumerable<Sprite> Sprites()
    {
        // The loop variables are new for each row, so every delegate keeps its own colour and
        // symbol even when it runs after the loop has moved on.
        foreach (var (file, colour, symbol) in Controls)
        {
            yield return new Sprite(Sprite.SpritePath("Settings/OnIcons/" + file), IconSize, IconSize, c => Icon(c, colour, symbol, off: false));
            yield return new Sprite(Sprite.SpritePath("Settings/OffIcons/" + file), IconSize, IconSize, c => Icon(c, Palette.Slate.Shade(-0.3f), symbol, off: true));
        }
        foreach (var (file, draw) in Flags)
            yield return new Sprite(Sprite.SpritePath("Settings/LangFlags/" + file), FlagWidth, FlagHeight, c => Flag(c, draw));
    }

    /// <summary>
    /// Both states shade the symbol's backing from the badge colour. The off state also passes a
    /// pale grey for the symbol itself, where the on state passes null, and then strikes it
    /// through.
    /// </summary>
    static void Icon(SKCanvas c, SKColor colour, Func<SKPath> symbol, bool off) => Medallion.Badge(c, IconSize, colour, canvas =>
    {
        using var mark = symbol();
        Medallion.Symbol(canvas, mark, colour.Shade(-0.55f), off ? new SKColor(0xD8, 0xDC, 0xE6) : null);
        if (!off) return;
        using var slash = Line(Mid - 26, Mid - 26, Mid + 26, Mid + 26);
        // The slash is laid down twice, 12 wide in ink and then 6 wide in red, which leaves a dark
        // edge of about 3 on each side to part the bar from the symbol. Swapping the two would
        // bury the red.
        using var cut = Glyphs.Stroked(slash, 12);
        Ink.Fill(canvas, cut, Palette.Ink);
        using var bar = Glyphs.Stroked(slash, 6);
        Ink.Fill(canvas, bar, Palette.Red);
    });

    static SKPath Bell()
    {
        var body = Shapes.Svg("M50 12 C32 12 26 28 26 44 V60 L16 74 H84 L74 60 V44 C74 28 68 12 50 12 Z", Mid - 24, Mid - 25, 48);
        using var clapper = Shapes.Circle(Mid, Mid + 16, 5);
        // The union is computed before either part is disposed, and the caller owns the result.
        using (body) return Shapes.Union(body, clapper);
    }

    static SKPath Speaker()
    {
        using var cone = Shapes.Svg("M10 38 H28 L52 16 V84 L28 62 H10 Z", Mid - 26, Mid - 24, 48);
        // Both waves share the centre (50, 48), just right of the middle, with radii 12 and 21.
        // Arcs have no area, so they are turned into outlines before they can join the cone in a
        // union.
        using var inner = Arc(Mid + 2, Mid, 12);
        using var outer = Arc(Mid + 2, Mid, 21);
        using var near = Glyphs.Stroked(inner, 5);
        using var far = Glyphs.Stroked(outer, 5);
        return Shapes.Union(cone, near, far);
    }

    static SKPath Vibration()
    {
        using var phone = Shapes.RoundRect(Mid - 11, Mid - 20, 22, 40, 5);
        using var screen = Shapes.RoundRect(Mid - 7, Mid - 14, 14, 24, 2);
        // Cutting the screen out leaves a hole through which the badge shows: a frame 4 wide at
        // the sides, 6 at the top and 10 at the bottom.
        using var body = Shapes.Cut(phone, screen);
        using var left = Glyphs.Stroked(Zigzag(Mid - 19, -1), 3.5f);
        using var right = Glyphs.Stroked(Zigzag(Mid + 19, 1), 3.5f);
        return Shapes.Union(body, left, right);
    }

    /// <summary>
    /// Builds an open line of four segments, each 7 lower than the last, whose odd points swing out
    /// by 4 towards side. For x 29 and side -1 it runs (29, 34), (25, 41), (29, 48), (25, 55), (29,
    /// 62); side 1 mirrors it.
    /// </summary>
    static SKPath Zigzag(float x, float side)
    {
        var path = new SKPath();
        path.MoveTo(x, Mid - 14);
        for (var i = 1; i <= 4; i++) path.LineTo(x + (i % 2 == 1 ? 4 * side : 0), Mid - 14 + i * 7);
        return path;
    }

    static SKPath Arc(float cx, float cy, float r)
    {
        var path = new SKPath();
        // Skia measures angles clockwise from the right, so starting at -45 and sweeping 90 gives
        // the quarter that opens to the right.
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -45, 90);
        return path;
    }

    static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }

    // A waving-free flag: the design clipped to a rounded card with a soft shadow, gloss and rim.
    static void Flag(SKCanvas c, Action<SKCanvas> design)
    {
        using var card = Shapes.RoundRect(4, 4, FlagWidth - 8, FlagHeight - 10, 8);
        Ink.Shadow(c, card, 2, 2, 0.35f);
        // The clip holds for the design alone. Restoring it before the rim matters, since the
        // outer half of that stroke lies outside the card and would be cut away.
        c.Save();
        c.ClipPath(card, antialias: true);
        design(c);
        c.Restore();
        Ink.Highlight(c, card, 0.3f);
        Ink.Stroke(c, card, Palette.Ink.Alpha(0.6f), 2);
    }

    /// <summary>
    /// Lays stripes one after another, each taking its share of the height or width. The shares
    /// should add up to 1, and there must be at least as many colours as shares or the indexing
    /// throws.
    /// </summary>
    static void Bands(SKCanvas c, bool horizontal, float[] shares, params SKColor[] colours)
    {
        var start = 0f;
        for (var i = 0; i < shares.Length; i++)
        {
            // Each band runs 1 too far and the next one paints over the excess, which keeps
            // antialiased seams from showing. Shares of 0.25, 0.5 and 0.25 give rows 0 to 21, 20
            // to 61 and 60 to 81; the last overrun falls off the canvas.
            var rect = horizontal
                ? new SKRect(0, start * FlagHeight, FlagWidth, (start + shares[i]) * FlagHeight + 1)
                : new SKRect(start * FlagWidth, 0, (start + shares[i]) * FlagWidth + 1, FlagHeight);
            using var paint = new SKPaint { IsAntialias = true, Color = colours[i] };
            c.DrawRect(rect, paint);
            start += shares[i];
        }
    }

    static void UnionFlag(SKCanvas c)
    {
        c.Clear(Hex(0x012169));
        using var diagonals = new SKPath();
        diagonals.MoveTo(0, 0);
        diagonals.LineTo(FlagWidth, FlagHeight);
        diagonals.MoveTo(FlagWidth, 0);
        diagonals.LineTo(0, FlagHeight);
        using var cross = new SKPath();
        cross.MoveTo(FlagWidth / 2, 0);
        cross.LineTo(FlagWidth / 2, FlagHeight);
        cross.MoveTo(0, FlagHeight / 2);
        cross.LineTo(FlagWidth, FlagHeight / 2);
        // Each red stroke lies on a wider white one, leaving white borders of 5 on both sides (16
        // against 6, 24 against 14). The diagonals come first so that the upright cross covers
        // them where they meet.
        Ink.Stroke(c, diagonals, SKColors.White, 16, SKStrokeCap.Butt);
        Ink.Stroke(c, diagonals, Hex(0xC8102E), 6, SKStrokeCap.Butt);
        Ink.Stroke(c, cross, SKColors.White, 24, SKStrokeCap.Butt);
        Ink.Stroke(c, cross, Hex(0xC8102E), 14, SKStrokeCap.Butt);
    }

    static void TurkishFlag(SKCanvas c)
    {
        // Clear obeys the current clip, so inside Flag it fills the card and leaves the shadow
        // around it alone.
        c.Clear(Hex(0xE30A17));
        using var outer = Shapes.Circle(46, 38, 20);
        using var inner = Shapes.Circle(51, 38, 16);
        // The inner circle spans x 35 to 67 and the outer 26 to 66, so the cut leaves a crescent 9
        // thick at the left and open at the right.
        using var crescent = Shapes.Cut(outer, inner);
        Ink.Fill(c, crescent, SKColors.White);
        using var star = Shapes.Star(72, 38, 9, 3.6f);
        Ink.Fill(c, star, SKColors.White);
    }

    /// <summary>
    /// The byte casts keep the low eight bits of each shift, so 0xAA151B gives AA, 15 and 1B, fully
    /// opaque.
    /// </summary>
    static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
