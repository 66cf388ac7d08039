/*
 * Turns a table of sixteen looks into sixteen sprites. Each row of Looks describes one contestant
 * as data, and Sprites pairs that row with a numbered path, the common portrait size and a
 * callback that hands the look to Portrait.Draw. The drawing is held in the callback, so listing
 * the sprites paints nothing by itself. A new variation of existing features therefore needs only
 * a new row.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families.Avatars;

/// <summary>The sixteen contestant portraits "01" to "16".</summary>
sealed class AvatarFamily : ISpriteFamily
{
    /// <summary>
    /// Base skin tones; drawing code shades them for parts such as the neck, so only the lit colour
    /// is listed.
    /// </summary>
    static readonly SKColor Porcelain = new(0xFF, 0xE0, 0xCC), Fair = new(0xF6, 0xCF, 0xB0), Olive = new(0xDC, 0xB0, 0x84),
        Tan = new(0xC6, 0x8E, 0x62), Brown = new(0x9A, 0x62, 0x3E), Deep = new(0x6B, 0x40, 0x28);

    /// <summary>
    /// Hair colours; this Black is a warm near-black, which leaves room for darker shades derived
    /// from it.
    /// </summary>
    static readonly SKColor Black = new(0x2B, 0x22, 0x2A), Chestnut = new(0x7A, 0x43, 0x22), Blonde = new(0xF3, 0xC8, 0x5A),
        Ginger = new(0xE0, 0x6A, 0x2B), Silver = new(0xD9, 0xDC, 0xE6), DarkBrown = new(0x4A, 0x2C, 0x1C);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, and a colour
    /// declared later would still be the default, transparent value here. A row's position is its
    /// portrait number, so inserting or moving rows changes which contestant the later numbers
    /// show.
    /// </summary>
    static readonly AvatarLook[] Looks =
    [
        new(Fair, HairStyle.Crop, Chestnut, Outfit.Hoodie, Palette.Sky, Extras.OpenSmile, Palette.Sky),
        new(Deep, HairStyle.Curly, Black, Outfit.Tee, Palette.Gold, Extras.Earrings | Extras.Lashes, Palette.Gold),
        new(Tan, HairStyle.Long, Black, Outfit.Scoop, Palette.Red, Extras.Necklace | Extras.Lashes | Extras.OpenSmile, Palette.Red),
        new(Porcelain, HairStyle.Bob, Ginger, Outfit.Turtleneck, Palette.Green, Extras.Glasses | Extras.Freckles, Palette.Ink),
        new(Brown, HairStyle.Bald, Black, Outfit.Suit, Palette.Violet, Extras.Beard | Extras.BowTie | Extras.OpenSmile, Palette.Gold),
        new(Fair, HairStyle.Bun, Black, Outfit.Jacket, Palette.Pink, Extras.Headphones | Extras.Lashes, Palette.Orchid),
        new(Olive, HairStyle.Headscarf, new(0x1F, 0xA8, 0x9A), Outfit.Scoop, Palette.Violet, Extras.Lashes | Extras.OpenSmile, Palette.Gold),
        new(Porcelain, HairStyle.Ponytail, Blonde, Outfit.Tee, Palette.Sky, Extras.Bow | Extras.Lashes, Palette.Pink),
        new(Brown, HairStyle.Braids, DarkBrown, Outfit.Hoodie, Palette.Amber, Extras.OpenSmile | Extras.Lashes, Palette.Amber),
        new(Tan, HairStyle.Spiky, new(0x3D, 0x7B, 0xFF), Outfit.Jacket, new(0x2C, 0x2F, 0x45), Extras.Earrings | Extras.OpenSmile, Palette.Red),
        new(Fair, HairStyle.Crop, Silver, Outfit.Suit, new(0x5A, 0x6A, 0x8A), Extras.Glasses | Extras.Moustache | Extras.Tie, Palette.Red),
        new(Deep, HairStyle.Curly, Palette.Pink, Outfit.Jacket, Palette.Green, Extras.Earrings | Extras.Lashes | Extras.OpenSmile, Palette.GoldPale),
        new(Olive, HairStyle.Crop, Black, Outfit.Tee, new(0xEE, 0xF0, 0xF8), Extras.Cap | Extras.OpenSmile, Palette.Red),
        new(Porcelain, HairStyle.Long, Palette.Orchid, Outfit.Scoop, Palette.Sky, Extras.Crown | Extras.Lashes | Extras.Necklace, Palette.Gold),
        new(Deep, HairStyle.Bob, Black, Outfit.Turtleneck, Palette.Gold, Extras.Glasses | Extras.Lashes | Extras.OpenSmile, Palette.Violet),
        new(Tan, HairStyle.Quiff, Chestnut, Outfit.Suit, Palette.Gold, Extras.BowTie | Extras.OpenSmile, Palette.Red),
    ];

    public string Name => "avatars";

    /// <summary>
    /// Numbers start at one and are padded to two digits: index 0 gives avatar_01 and index 9 gives
    /// avatar_10. Each callback captures its own look, so the sprites can be drawn in any order.
    /// </summary>
    public IEnumerable<Sprite> Sprites()
        => Looks.Select((look, i) => new Sprite(Sprite.SpritePath($"MagicPop/avatar_{i + 1:00}"), Portrait.Width, Portrait.Height,
            c => Portrait.Draw(c, look)));
}
