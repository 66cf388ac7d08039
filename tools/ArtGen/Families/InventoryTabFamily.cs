/*
 * Yields three 120 by 120 tabs by passing a colour and a glyph function to Tab, which paints tile,
 * symbol and gloss in that order.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The inventory's three tab pictures, in tab order: avatars, pets, icons.</summary>
sealed class InventoryTabFamily : ISpriteFamily
{
    const float Size = 120;

    public string Name => "tabs";

    public IEnumerable<Sprite> Sprites()
    {
        yield return Tab("0_avatars", Palette.Sky, Glyphs.Person);
        yield return Tab("1_pets", Palette.Pink, Glyphs.Paw);
        // The star is cut out, so the tile shows through the shield. At size 64 its box is 32 wide
        // and starts 16 in, which centres it sideways.
        yield return Tab("2_icons", Palette.Amber, (x, y, s) => Shapes.Cut(Glyphs.Shield(x, y, s), Glyphs.Star(x + s * 0.25f, y + s * 0.2f, s * 0.5f)));
    }

    static Sprite Tab(string name, SKColor color, Func<float, float, float, SKPath> glyph)
        => new(Sprite.SpritePath("Sprites/Inventory/" + name), Size, Size, c =>
        {
            using var tile = Shapes.RoundRect(8, 8, Size - 16, Size - 16, 26);
            Ink.Shadow(c, tile, 4, 4, 0.4f);
            Ink.Gradient(c, tile, color.Shade(0.3f), color.Shade(-0.3f));
            Ink.Stroke(c, tile, Palette.GoldPale, 3);
            // The glyph function receives left, top and size: 28, 28 and 64, leaving 28 on each
            // side.
            using var symbol = glyph(Size / 2 - 32, Size / 2 - 32, 64);
            Medallion.Symbol(c, symbol, color.Shade(-0.55f));
            Ink.Highlight(c, tile, 0.35f);
        });
}
