/*
 * Produces the closed and open pictures of two prize boxes. Sprites chooses the box style and, for
 * open boxes, a callback that heaps gems or coins into the rectangle it is given; the Chest method
 * then adds sparkles over the result.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The two prize boxes, closed and open: index 0 the diamond box, index 1 the gold box.</summary>
sealed class ChestFamily : ISpriteFamily
{
    const float Size = 300;

    public static readonly ChestStyle GoldBox = new(new SKColor(0xB4, 0x4A, 0x2C), Palette.Gold, Palette.Red, Palette.GoldPale);
    public static readonly ChestStyle DiamondBox = new(new SKColor(0x4B, 0x2A, 0xA8), new SKColor(0xC9, 0xE6, 0xFF), Palette.Diamond, Palette.Diamond);

    /// <summary>
    /// Shared by closed and open pictures, so the box keeps its place when one replaces the other.
    /// Its 220 by 180 leaves room above for the sparkles.
    /// </summary>
    static readonly SKRect Box = new(40, 96, 260, 276);

    public string Name => "chests";

    public IEnumerable<Sprite> Sprites()
    {
        // Drawing.Chest needs its qualifier, because plain Chest would mean this class's own
        // method.
        yield return Chest("ChestClose/0_diamond", c => Drawing.Chest.Closed(c, Box, DiamondBox), Palette.Diamond);
        yield return Chest("ChestClose/1_gold", c => Drawing.Chest.Closed(c, Box, GoldBox), Palette.Gold);
        yield return Chest("ChestOpen/0_diamond", c => Drawing.Chest.Open(c, Box, DiamondBox,
            (k, inside) => Treasure.GemHeap(k, inside.MidX, inside.Bottom - 6, inside.Width * 0.9f, 46, 3, seed: 10)), Palette.Diamond);
        yield return Chest("ChestOpen/1_gold", c => Drawing.Chest.Open(c, Box, GoldBox,
            (k, inside) => Treasure.CoinHeap(k, inside.MidX, inside.Bottom, inside.Width, 60, 24, seed: 11)), Palette.Gold);
    }

    static Sprite Chest(string name, Action<SKCanvas> draw, SKColor sparkle)
        => new(Sprite.SpritePath("Sprites/Slot/" + name), Size, Size, c =>
        {
            draw(c);
            Ink.Sparkle(c, 48, 70, 16, sparkle.Shade(0.6f));
            Ink.Sparkle(c, 252, 52, 22, sparkle.Shade(0.6f));
            Ink.Sparkle(c, 270, 140, 10);
        });
}
