/*
 * Produces the numbered player emblems from a table of frame, face colour, ring colour and symbol.
 * A frame is a function from a radius to a path, so Draw can ask for the same form twice, large
 * for the ring and smaller for the face. The place in the table gives the file number.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The twelve player emblems "01" to "12": a framed badge with a symbol.</summary>
sealed class EmblemFamily : ISpriteFamily
{
    const float Size = 150, Mid = Size / 2;

    delegate SKPath Frame(float radius);

    static readonly Frame Round = r => Shapes.Circle(Mid, Mid, r);
    /// <summary>
    /// Each form scales the radius by its own factor to look about equally large: at 66 the hexagon
    /// reaches 70 while the square's half side is 61. Corner rounding grows with the radius too, so
    /// ring and face stay alike.
    /// </summary>
    static readonly Frame Hexagon = r => Shapes.Rounded(Shapes.Regular(Mid, Mid, r * 1.06f, 6), r * 0.12f);
    static readonly Frame Shield = r => Glyphs.Shield(Mid - r * 1.04f, Mid - r * 1.04f, r * 2.08f);
    static readonly Frame Burst = r => Shapes.Rounded(Shapes.Star(Mid, Mid, r * 1.06f, r * 0.88f, 12), r * 0.06f);
    static readonly Frame Square = r => Shapes.RoundRect(Mid - r * 0.92f, Mid - r * 0.92f, r * 1.84f, r * 1.84f, r * 0.36f);

    /// <summary>
    /// Must stay below the frame fields, since static fields are set in textual order and the rows
    /// would otherwise hold null frames. Insert new rows at the end: index 0 becomes icon_01, so
    /// any other place renumbers those after it.
    /// </summary>
    static readonly (Frame Frame, SKColor Face, SKColor Ring, Func<float, float, float, SKPath> Symbol)[] Emblems =
    [
        (Shield, Palette.Sky, Palette.Gold, Glyphs.Lightning),
        (Round, Palette.Red, Palette.Gold, Glyphs.Flame),
        (Hexagon, Palette.Violet, Palette.Gold, Glyphs.Crown),
        (Burst, Palette.Amber, Palette.GoldPale, Glyphs.Trophy),
        (Square, Palette.Green, Palette.Slate, Glyphs.Leaf),
        (Shield, Palette.Pink, Palette.Slate, Glyphs.Heart),
        (Round, Palette.Indigo, Palette.Slate, Glyphs.Rocket),
        (Hexagon, new SKColor(0x1F, 0xA8, 0x9A), Palette.Slate, Glyphs.Note),
        (Shield, Palette.Orchid, Palette.Gold, Glyphs.Star),
        (Round, Palette.Violet, Palette.Diamond, Glyphs.Planet),
        (Square, Palette.Red, Palette.Gold, Glyphs.Bulb),
        (Burst, Palette.Diamond, Palette.Gold, Glyphs.Globe),
    ];

    public string Name => "icons";

    public IEnumerable<Sprite> Sprites()
        => Emblems.Select((e, i) => new Sprite(Sprite.SpritePath($"MagicPop/icon_{i + 1:00}"), Size, Size, c => Draw(c, e.Frame, e.Face, e.Ring, e.Symbol)));

    static void Draw(SKCanvas c, Frame frame, SKColor face, SKColor ring, Func<float, float, float, SKPath> symbol)
    {
        using var outer = frame(66);
        Ink.Shadow(c, outer, 4, 5, 0.4f);
        Ink.Gradient(c, outer, ring.Shade(0.45f), ring.Shade(-0.3f));
        Ink.Stroke(c, outer, ring.Shade(-0.5f), 2);
        // The face covers all of the ring's shape but a border of about 10, which is 66 - 56.
        using var inner = frame(56);
        Ink.Gradient(c, inner, face.Shade(0.3f), face.Shade(-0.3f));
        Ink.Stroke(c, inner, face.Shade(-0.55f).Alpha(0.7f), 1.5f);
        using var mark = symbol(Mid - 34, Mid - 34, 68);
        Medallion.Symbol(c, mark, face.Shade(-0.55f), Palette.GoldPale.Shade(0.5f));
        // Comes last so that the shine lies over the symbol as well as the face.
        Ink.Highlight(c, inner, 0.35f);
    }
}
