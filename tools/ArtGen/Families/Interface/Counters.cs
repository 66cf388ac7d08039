/*
 * Produces the small 56 by 56 symbols, taking coin, gem and heart from ready-made painters and
 * colouring bare glyph paths for the lock and the lost connection.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using static ArtGen.Families.Interface.Panels;

namespace ArtGen.Families.Interface;

/// <summary>Small symbols for the currency counters, locked things and a lost connection.</summary>
static class Counters
{
    public static IEnumerable<Sprite> Sprites()
    {
        yield return Ui("coin", 56, 56, c => Treasure.Coin(c, 28, 28, 25));
        yield return Ui("diamond", 56, 56, c => Treasure.Gem(c, 28, 30, 50, Palette.Diamond));
        yield return Ui("heart", 56, 56, c => Emblems.Heart(c, 28, 30, 50, Palette.Red));
        yield return Ui("lock", 56, 56, c =>
        {
            // Created and disposed inside the painter, so repeated painting never meets a disposed
            // path.
            using var glyph = Glyphs.Lock(4, 2, 48);
            Ink.Solid(c, glyph, Palette.Gold, 2);
        });
        yield return Ui("no_connection", 56, 56, c =>
        {
            using var glyph = Glyphs.NoSignal(4, 4, 48);
            Ink.Solid(c, glyph, Palette.Gold, 2);
        });
    }
}
