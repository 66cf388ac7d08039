/*
 * Draws one medal for each row of Rooms, which holds a metal colour, a ribbon colour and a
 * delegate for the emblem. Medal paints the parts they share, from ribbon to laurel, then calls
 * the delegate and lays the highlight over the result, so an emblem lies above the leaves and
 * below the shine. The medal's centre is (Mid, MedalY), and the parts are placed from it.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>Room medals for rising stakes: bronze, silver, gold, platinum, ruby and the crown room.</summary>
sealed class RoomFamily : ISpriteFamily
{
    const float Size = 160, Mid = Size / 2, MedalY = 74, Radius = 56;

    /// <summary>
    /// A row's position is its file number, counted from zero: the first row becomes room_0 and the
    /// last room_5.
    /// </summary>
    static readonly (SKColor Metal, SKColor Ribbon, Action<SKCanvas> Centre)[] Rooms =
    [
        (new SKColor(0xD0, 0x84, 0x4A), Palette.Sky, c => Stars(c, 1)),
        (new SKColor(0xC4, 0xCC, 0xDE), Palette.Green, c => Stars(c, 2)),
        (Palette.Gold, Palette.Red, c => Stars(c, 3)),
        (new SKColor(0xDD, 0xF0, 0xFF), Palette.Violet, c => Treasure.Gem(c, Mid, MedalY + 4, 52, Palette.Diamond)),
        (new SKColor(0xF0, 0x3A, 0x6E), Palette.Gold, c => Treasure.Gem(c, Mid, MedalY + 4, 52, Palette.Red)),
        (Palette.Violet, Palette.Gold, Crown),
    ];

    public string Name => "rooms";

    public IEnumerable<Sprite> Sprites()
        => Rooms.Select((r, i) => new Sprite(Sprite.SpritePath($"Rooms/room_{i}"), Size, Size, c => Medal(c, r.Metal, r.Ribbon, r.Centre)));

    static void Medal(SKCanvas c, SKColor metal, SKColor ribbon, Action<SKCanvas> centre)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The third to fifth points cut the ribbon's end: corners at y 156 with a notch at 146
            // between them. The disc comes later and hides the upper part.
            using var tail = Shapes.Polygon(new(Mid + side * 10, MedalY + 30), new(Mid + side * 44, MedalY + 30),
                new(Mid + side * 44, MedalY + 82), new(Mid + side * 32, MedalY + 72), new(Mid + side * 20, MedalY + 82));
            Ink.Solid(c, tail, ribbon, 3);
        }
        // Sixteen points between radii 60 and 54 give a shallow toothed edge, not a visible star.
        using var disc = Shapes.Rounded(Shapes.Star(Mid, MedalY, Radius + 4, Radius - 2, 16), 3);
        Ink.Shadow(c, disc, 4, 5, 0.45f);
        Ink.Gradient(c, disc, metal.Shade(0.5f), metal.Shade(-0.3f));
        Ink.Stroke(c, disc, metal.Shade(-0.5f), 2);
        using var face = Shapes.Circle(Mid, MedalY, Radius - 12);
        // The shades run dark to light, opposite to the disc's, so the face looks sunk into the
        // rim.
        Ink.Gradient(c, face, metal.Shade(-0.2f), metal.Shade(0.35f));
        Ink.Stroke(c, face, metal.Shade(-0.45f), 2);
        Laurel(c, metal);
        centre(c);
        Ink.Highlight(c, face, 0.4f);
    }

    /// <summary>Two sprays of leaves along the face's rim.</summary>
    static void Laurel(SKCanvas c, SKColor metal)
    {
        foreach (var side in new[] { -1f, 1f })
        for (var i = 0; i < 5; i++)
        {
            // One spray covers 130 to 226 degrees and the other 50 down to -46, which leaves a gap
            // of 80 degrees between their first leaves.
            var angle = 90 + side * (40 + i * 24);
            var p = Shapes.OnCircle(Mid, MedalY, Radius - 19, angle);
            c.Save();
            c.RotateDegrees(angle + 90 * side, p.X, p.Y);
            using var leaf = Shapes.Oval(p.X, p.Y, 3.6f, 7.5f);
            Ink.Fill(c, leaf, metal.Shade(-0.4f).Alpha(0.8f));
            c.Restore();
        }
    }

    static void Stars(SKCanvas c, int count)
    {
        var size = count == 1 ? 26f : 18f;
        for (var i = 0; i < count; i++)
        {
            // Centres the row on Mid: two stars stand about 14 to either side, three at about -28,
            // 0 and 28. With three, the middle one is raised by 8.
            var x = Mid + (i - (count - 1) / 2f) * size * 1.55f;
            var y = MedalY + (count == 3 && i == 1 ? -6 : 2);
            Emblems.GoldStar(c, x, y, size);
        }
    }

    static void Crown(SKCanvas c)
    {
        using var crown = Glyphs.Crown(Mid - 28, MedalY - 28, 56);
        Ink.Solid(c, crown, Palette.Gold, 3);
        Treasure.Gem(c, Mid, MedalY + 12, 14, Palette.Red);
        Ink.Sparkle(c, Mid + 30, MedalY - 30, 9);
    }
}
