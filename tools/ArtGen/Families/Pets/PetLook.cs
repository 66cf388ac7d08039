using SkiaSharp;

namespace ArtGen.Families.Pets;

enum Ears { None, Pointy, Round, Long, Floppy, Tufts, Bulges }

enum Tail { None, Curl, Bushy, Puff, Stub, Rainbow }

[Flags]
enum Marks
{
    None = 0, Muzzle = 1, EyePatches = 2, FoxMask = 4, FaceDisc = 8, Beak = 16, Flippers = 32, Wings = 64,
    Mane = 128, Horn = 256, Whiskers = 512, WideSmile = 1024, Spots = 2048,
}

/// <summary>One pet: its coat, its belly and face colour, its ears and tail, and its special marks.</summary>
sealed record PetLook(SKColor Coat, SKColor Belly, Ears Ears, Tail Tail, Marks Marks, SKColor Accent)
{
    public bool Has(Marks m) => (Marks & m) == m;
}
