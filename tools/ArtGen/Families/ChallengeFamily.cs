/*
 * Produces the challenge icons, each a medallion badge with a symbol on it. Sprites pairs a code
 * with a colour and either a glyph factory or a painting method; the glyph overload of Challenge
 * wraps its path in Medallion.Mark and passes on to the other, which builds the sprite. The code
 * becomes part of the file name, so changing one changes the sprite's path.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>One icon per challenge code, each showing the event that advances it.</summary>
sealed class ChallengeFamily : ISpriteFamily
{
    const float Size = 120, Mid = Size / 2;

    public string Name => "challenges";

    public IEnumerable<Sprite> Sprites()
    {
        // The overload follows from the parameters: a lambda without any supplies a glyph, while
        // one taking a canvas, or a method such as GoldWon, paints for itself. Code 3 is skipped.
        yield return Challenge(0, Palette.Indigo, GoldWon);
        yield return Challenge(1, Palette.Red, () => Glyphs.Crown(Mid - 30, Mid - 28, 60));
        yield return Challenge(2, Palette.Amber, Versus);
        yield return Challenge(4, Palette.Violet, () => Glyphs.Wand(Mid - 32, Mid - 32, 64));
        yield return Challenge(5, Palette.Sky, c => SlotWith(c, Palette.Sky, k => Treasure.Gem(k, Mid + 22, Mid + 20, 30, Palette.Diamond)));
        yield return Challenge(6, Palette.GoldDeep, c => SlotWith(c, Palette.GoldDeep, k => Treasure.Coin(k, Mid + 22, Mid + 22, 15)));
        yield return Challenge(7, Palette.Green, () => Glyphs.Check(Mid - 30, Mid - 28, 60));
        yield return Challenge(8, Palette.Pink, () => Glyphs.Screen(Mid - 32, Mid - 32, 64));
    }

    /// <summary>
    /// The glyph is created inside the lambda, so each painting gets a path of its own.
    /// </summary>
    static Sprite Challenge(int code, SKColor color, Func<SKPath> glyph) => Challenge(code, color, c => Medallion.Mark(c, glyph(), color));

    static Sprite Challenge(int code, SKColor color, Action<SKCanvas> symbol)
        => new(Sprite.SpritePath($"Sprites/Challenge/challenge_{code}"), Size, Size, c => Medallion.Badge(c, Size, color, symbol));

    /// <summary>Gold won in a standard game: a stack of coins with a rising arrow.</summary>
    static void GoldWon(SKCanvas c)
    {
        Treasure.Stack(c, Mid - 8, Mid + 26, 22, 5);
        using var arrow = Shapes.Rounded(Shapes.Polygon(new(Mid + 28, Mid - 34), new(Mid + 44, Mid - 14), new(Mid + 34, Mid - 14),
            new(Mid + 34, Mid + 8), new(Mid + 22, Mid + 8), new(Mid + 22, Mid - 14), new(Mid + 12, Mid - 14)), 2);
        // The dark shade repeats the Indigo given in Sprites, so the two have to change together;
        // Versus does the same with Amber.
        Medallion.Symbol(c, arrow, Palette.Indigo.Shade(-0.5f), Palette.Green.Shade(0.3f));
    }

    static void Versus(SKCanvas c)
    {
        using var bolt = Glyphs.Lightning(Mid - 28, Mid - 30, 60);
        Ink.Fill(c, bolt, Palette.GoldPale.Alpha(0.55f));
        using var vs = Ink.TextPath("VS", Mid, Mid + 2, 46);
        Medallion.Symbol(c, vs, Palette.Amber.Shade(-0.6f));
    }

    /// <summary>A slot machine paid with the given currency, drawn in front of it.</summary>
    static void SlotWith(SKCanvas c, SKColor badge, Action<SKCanvas> currency)
    {
        // The slot comes first because the currency, set towards the lower right, has to overlap
        // it.
        Medallion.Mark(c, Glyphs.Slot(Mid - 34, Mid - 36, 64), badge);
        currency(c);
    }
}
