/*
 * Draws the prize pictures by layering them the same way each time: a glow, a shadow on the floor,
 * the treasure, then sparkles on top. Sprites lists them, and Prize gives all but the heart the
 * shared 230 by 150 canvas, while the heart has its own square one. The list only holds delegates,
 * so painting waits until a sprite is rendered. The coins, gems and chest themselves come from
 * Treasure and Chest; the methods here decide place, size and order.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The prize pictures of the boxes, the wheel and the reward popup: gold, diamonds and the heart.</summary>
sealed class PrizeFamily : ISpriteFamily
{
    const float Width = 230, Height = 150;



    public string Name => "prizes";

    public IEnumerable<Sprite> Sprites()
    {
        yield return Prize("gold_1", SmallGold);
        yield return Prize("gold_2", BigGold);
        yield return Prize("gold_3", ChestOfGold);
        yield return Prize("diamond_1", OneDiamond);
        yield return Prize("diamond_2", ThreeDiamonds);
        yield return Prize("diamond_3", HeapOfDiamonds);
        yield return new Sprite(Sprite.SpritePath("MagicPop/heart"), 150, 150, c => Emblems.Heart(c, 75, 80, 128, Palette.Red));
    }

    /// <summary>
    /// The name becomes the file name, so "gold_1" ends up as sprites/MagicPop/gold_1.png.
    /// </summary>
    static Sprite Prize(string name, Action<SKCanvas> draw) => new(Sprite.SpritePath("MagicPop/" + name), Width, Height, draw);

    static void Floor(SKCanvas c, float width)
    {
        // The width passed in is the full width of the shadow and is halved into a radius: 150
        // gives 75 on each side of the middle.
        using var floor = Shapes.Oval(Width / 2, Height - 18, width / 2, 9);
        Ink.Shadow(c, floor, 5, 0, 0.4f);
    }

    static void SmallGold(SKCanvas c)
    {
        // The last number rises with the prize, 0.35, 0.4 and 0.45 over the three gold pictures,
        // so keep that order when tuning one of them.
        Ink.Glow(c, Width / 2, Height / 2, 72, Palette.Gold, 0.35f);
        Floor(c, 150);
        Treasure.Stack(c, 92, Height - 24, 28, 5);
        Treasure.Stack(c, 140, Height - 20, 28, 3);
        Treasure.TiltedCoin(c, 116, Height - 22, 22);
        Ink.Sparkle(c, 164, 54, 12);
    }

    static void BigGold(SKCanvas c)
    {
        Ink.Glow(c, Width / 2, Height / 2, 74, Palette.Gold, 0.4f);
        Floor(c, 200);
        Treasure.Stack(c, 66, Height - 30, 26, 6);
        Treasure.Stack(c, 112, Height - 34, 28, 9);
        Treasure.Stack(c, 160, Height - 28, 26, 5);
        // Comes after the three stacks so that the heap lies in front of them wherever they
        // overlap.
        Treasure.CoinHeap(c, Width / 2, Height - 20, 180, 22, 18, seed: 2);
        Ink.Sparkle(c, 76, 40, 11);
        Ink.Sparkle(c, 176, 52, 14);
    }

    static void ChestOfGold(SKCanvas c)
    {
        Ink.Glow(c, Width / 2, Height / 2, 74, Palette.Gold, 0.45f);
        Floor(c, 210);
        // The chest hands the callback a canvas and the rectangle of its inside. The heap takes
        // its centre, base and width from that rectangle, so it follows the chest instead of
        // repeating its coordinates.
        Chest.Open(c, new SKRect(52, 28, 178, 138), ChestFamily.GoldBox,
            (k, inside) => Treasure.CoinHeap(k, inside.MidX, inside.Bottom, inside.Width, 34, 14, seed: 3));
        Treasure.Stack(c, 30, Height - 18, 18, 4);
        Treasure.Stack(c, 202, Height - 18, 18, 5);
        Ink.Sparkle(c, 46, 34, 12);
        Ink.Sparkle(c, 190, 26, 15);
    }

    static void OneDiamond(SKCanvas c)
    {
        Ink.Glow(c, Width / 2, Height / 2, 72, Palette.Diamond, 0.45f);
        Floor(c, 100);
        Treasure.Gem(c, Width / 2, Height / 2 - 4, 104, Palette.Diamond);
        Ink.Sparkle(c, 150, 36, 13);
    }

    static void ThreeDiamonds(SKCanvas c)
    {
        Ink.Glow(c, Width / 2, Height / 2, 74, Palette.Diamond, 0.45f);
        Floor(c, 170);
        Treasure.Gem(c, 70, Height / 2 + 14, 70, Palette.Diamond);
        Treasure.Gem(c, 160, Height / 2 + 14, 70, Palette.Diamond);
        // The larger middle gem is drawn last and set higher, so it stands over the two side gems.
        Treasure.Gem(c, Width / 2, Height / 2 - 8, 92, Palette.Diamond);
        Ink.Sparkle(c, 62, 40, 11);
        Ink.Sparkle(c, 172, 34, 14);
    }

    static void HeapOfDiamonds(SKCanvas c)
    {
        Ink.Glow(c, Width / 2, Height / 2, 74, Palette.Diamond, 0.5f);
        Floor(c, 210);
        Treasure.GemHeap(c, Width / 2, Height - 36, 150, 48, 3, seed: 6);
        Ink.Sparkle(c, 40, 40, 12);
        Ink.Sparkle(c, 194, 30, 15);
        Ink.Sparkle(c, 130, 14, 9);
    }
}
