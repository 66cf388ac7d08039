/*
 * Yields four 150 by 150 badges that differ in colour and symbol. Joker wraps each symbol method
 * in a badge and hands it the canvas together with a darker shade of the badge colour, which the
 * methods use to back their white shapes.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The four joker icons, in catalogue order: fifty-fifty, double answer, skip, phone a friend.</summary>
sealed class JokerFamily : ISpriteFamily
{
    const float Size = 150, Mid = Size / 2;

    public string Name => "jokers";

    public IEnumerable<Sprite> Sprites()
    {
        yield return Joker("fifty", Palette.Sky, FiftyFifty);
        yield return Joker("double", Palette.Green, DoubleAnswer);
        yield return Joker("skip", Palette.Amber, Skip);
        yield return Joker("phone", Palette.Pink, Phone);
    }

    static Sprite Joker(string name, SKColor color, Action<SKCanvas, SKColor> symbol)
        => new(Sprite.SpritePath("MagicPop/joker_" + name), Size, Size, c => Medallion.Badge(c, Size, color, k => symbol(k, color.Shade(-0.55f))));

    static void FiftyFifty(SKCanvas c, SKColor drop)
    {
        using var text = Ink.TextPath("50:50", Mid, Mid + 2, 38);
        Medallion.Symbol(c, text, drop);
    }

    static void DoubleAnswer(SKCanvas c, SKColor drop)
    {
        const string tick = "M10 52 L38 80 L90 22";
        // The same tick is drawn twice, the rear copy 16 further left and 20 higher. Each gets a
        // wide dark stroke under a narrower white one, and the front pair goes last so that its
        // dark edge separates it from the paler rear tick.
        using var back = Shapes.Svg(tick, Mid - 38, Mid - 44, 62);
        using var front = Shapes.Svg(tick, Mid - 22, Mid - 24, 62);
        Ink.Stroke(c, back, drop, 15);
        Ink.Stroke(c, back, SKColors.White.Alpha(0.55f), 11);
        Ink.Stroke(c, front, drop, 16);
        Ink.Stroke(c, front, SKColors.White, 11);
    }

    static void Skip(SKCanvas c, SKColor drop)
    {
        // The first triangle's tip at 50 reaches past the second's base at 46, so the union is one
        // outline. Rounding afterwards treats it as a single shape.
        using var arrows = Shapes.Rounded(Shapes.Union(
            Shapes.Svg("M8 18 L50 50 L8 82 Z", Mid - 44, Mid - 40, 80),
            Shapes.Svg("M46 18 L88 50 L46 82 Z", Mid - 44, Mid - 40, 80)), 5);
        Medallion.Symbol(c, arrows, drop);
    }

    static void Phone(SKCanvas c, SKColor drop)
    {
        const string handset = "M30 14 C22 14 14 22 14 32 C14 60 40 86 68 86 C78 86 86 78 86 70 L86 64 C86 60 84 58 80 57 "
            + "L68 53 C64 52 61 53 59 56 L55 61 C46 57 43 54 39 45 L44 41 C47 39 48 36 47 32 L43 20 C42 16 39 14 35 14 Z";
        using var phone = Shapes.Svg(handset, Mid - 44, Mid - 36, 80);
        Medallion.Symbol(c, phone, drop);
        for (var i = 0; i < 2; i++)
        {
            using var wave = new SKPath();
            var r = 16 + i * 12;
            // Starting at -80 and sweeping 80 ends level with the centre on the right, so the
            // waves, of radius 16 and 28 around (83, 53), fan out to the upper right.
            wave.AddArc(new SKRect(Mid + 8 - r, Mid - 22 - r, Mid + 8 + r, Mid - 22 + r), -80, 80);
            Ink.Stroke(c, wave, SKColors.White, 6);
        }
    }
}
