/*
 * Turns a table of eleven rows into card sprites, each pairing a name and two colours with a
 * method from MapScenes. MapCard.Draw paints the shared frame and calls that method in the middle
 * of its work.
 */
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families.Maps;

/// <summary>One picture per map category, in map order, and the picture of a map still shrouded in mystery.</summary>
sealed class MapFamily : ISpriteFamily
{
    /// <summary>
    /// The names are typed by hand and the order matters beyond them, because the row's position is
    /// also its seed.
    /// </summary>
    static readonly (string Name, SKColor Sky, SKColor Ground, Action<SKCanvas> Scene)[] Maps =
    [
        ("map_0", new(0x1E, 0x7F, 0xB8), new(0x2E, 0xA0, 0x5A), MapScenes.Geography),
        ("map_1", new(0xC8, 0x6A, 0x2C), new(0xD9, 0xA8, 0x5C), MapScenes.History),
        ("map_2", new(0x16, 0x7C, 0x86), new(0x1D, 0x5E, 0x6E), MapScenes.Science),
        ("map_3", new(0x2C, 0x48, 0xB8), new(0x2E, 0xA0, 0x4A), MapScenes.Sports),
        ("map_4", new(0xB8, 0x36, 0x88), new(0x6E, 0x2C, 0x96), MapScenes.ArtAndLiterature),
        ("map_5", new(0x5E, 0x32, 0xC0), new(0x3A, 0x1E, 0x7A), MapScenes.Music),
        ("map_6", new(0xA0, 0x1E, 0x3A), new(0x4A, 0x12, 0x2A), MapScenes.CinemaAndTv),
        ("map_7", new(0x24, 0x86, 0x8C), new(0x2E, 0x8A, 0x3E), MapScenes.Nature),
        ("map_8", new(0x48, 0x28, 0x90), new(0x5A, 0x4A, 0x9A), MapScenes.Mythology),
        ("map_9", new(0x0E, 0x14, 0x4A), new(0x7A, 0x78, 0x96), MapScenes.Space),
        ("mysterious", new(0x1A, 0x10, 0x34), new(0x2A, 0x1C, 0x4A), MapScenes.Mysterious),
    ];

    public string Name => "maps";

    /// <summary>
    /// The index seeds the card's dots, so map_3 uses 3 and mysterious uses 10. Inserting or moving
    /// a row changes the dot pattern of the rows it shifts.
    /// </summary>
    public IEnumerable<Sprite> Sprites()
        => Maps.Select((m, i) => new Sprite(Sprite.SpritePath("Maps/" + m.Name), MapCard.Width, MapCard.Height,
            c => MapCard.Draw(c, m.Sky, m.Ground, seed: i, m.Scene)));
}
