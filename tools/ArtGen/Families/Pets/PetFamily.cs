/*
 * Turns a fixed table of looks into numbered sprites. Sprites pairs each row with its position and
 * wraps Critter.Draw in a delegate, so listing the sprites paints nothing; the painting happens
 * when a sprite's Draw is called.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families.Pets;

/// <summary>The ten pets "01" to "10".</summary>
sealed class PetFamily : ISpriteFamily
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these two must stay above
    /// Looks, whose rows would otherwise copy empty colours.
    /// </summary>
    static readonly SKColor Cream = new(0xFF, 0xF1, 0xDC), Snow = new(0xF7, 0xF4, 0xFF);

    /// <summary>
    /// A row's position is its file number: the first becomes pet_01 and the tenth pet_10.
    /// Inserting or moving a row therefore changes which animal the later files show.
    /// </summary>
    static readonly PetLook[] Looks =
    [
        new(new(0xB0, 0xA4, 0xD8), Cream, Ears.Pointy, Tail.Curl, Marks.Whiskers | Marks.Muzzle, Palette.Pink),        // cat
        new(new(0xE2, 0xB0, 0x72), Cream, Ears.Floppy, Tail.Stub, Marks.Muzzle, new(0x8A, 0x55, 0x32)),             // dog
        new(new(0xFF, 0x8A, 0x3D), Snow, Ears.Pointy, Tail.Bushy, Marks.FoxMask | Marks.Whiskers, Palette.Ink),       // fox
        new(Snow, Snow, Ears.Round, Tail.Stub, Marks.EyePatches | Marks.Muzzle, new(0x2E, 0x2A, 0x3A)),              // panda
        new(new(0xFF, 0xC8, 0xDE), Snow, Ears.Long, Tail.Puff, Marks.Muzzle | Marks.Whiskers, Palette.Pink),           // bunny
        new(new(0x8E, 0x62, 0xC8), new(0xF3, 0xE3, 0xFF), Ears.Tufts, Tail.None, Marks.FaceDisc | Marks.Beak | Marks.Wings, Palette.Amber), // owl
        new(new(0x2F, 0x3A, 0x66), Snow, Ears.None, Tail.None, Marks.FaceDisc | Marks.Beak | Marks.Flippers, Palette.Amber), // penguin
        new(new(0x5F, 0xD0, 0x6A), new(0xD8, 0xF7, 0xB0), Ears.Bulges, Tail.None, Marks.WideSmile | Marks.Spots, Palette.Green), // frog
        new(new(0xFF, 0xCF, 0x5A), Cream, Ears.Round, Tail.Stub, Marks.Mane | Marks.Muzzle | Marks.Whiskers, new(0xE0, 0x6A, 0x2B)), // lion
        new(Snow, new(0xFF, 0xE6, 0xF4), Ears.Pointy, Tail.Rainbow, Marks.Horn | Marks.Muzzle, Palette.Orchid),          // unicorn
    ];

    public string Name => "pets";

    public IEnumerable<Sprite> Sprites()
        => Looks.Select((look, i) => new Sprite(Sprite.SpritePath($"MagicPop/pet_{i + 1:00}"), Critter.Width, Critter.Height,
            c => Critter.Draw(c, look)));
}
