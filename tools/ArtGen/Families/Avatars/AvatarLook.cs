/*
 * Describes a portrait as immutable data: one hair style, one outfit, a combinable set of extras
 * and their colours.
 */
using SkiaSharp;

namespace ArtGen.Families.Avatars;

enum HairStyle { Crop, Quiff, Spiky, Bob, Long, Curly, Bun, Ponytail, Braids, Bald, Headscarf }

enum Outfit { Tee, Hoodie, Suit, Turtleneck, Jacket, Scoop }

/// <summary>
/// Each value is a separate bit, so extras combine: Glasses | Cap is 129.
/// </summary>
[Flags]
enum Extras
{
    None = 0, Glasses = 1, Headphones = 2, Earrings = 4, Beard = 8, Moustache = 16, Freckles = 32,
    Bow = 64, Cap = 128, Crown = 256, BowTie = 512, Tie = 1024, Necklace = 2048, Lashes = 4096, OpenSmile = 8192,
}

/// <summary>Everything that makes one contestant portrait different from another.</summary>
sealed record AvatarLook(SKColor Skin, HairStyle Hair, SKColor HairColor, Outfit Outfit, SKColor OutfitColor, Extras Extras,
    SKColor Accent)
{
    /// <summary>
    /// Demands all the bits of e, so a combined argument matches only when each extra is present.
    /// </summary>
    public bool Has(Extras e) => (Extras & e) == e;
}
