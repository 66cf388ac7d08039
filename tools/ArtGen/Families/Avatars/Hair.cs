/*
 * Builds one path per hair style and layer and paints it in the look's hair colour. Portrait.Draw
 * calls Back before the clothes and face and Front after the face, so a style with parts in both
 * layers wraps around the head. A style that a switch doesn't list gives null and paints nothing
 * in that layer, which is how a bald head comes about. Most front shapes start from Cap and join a
 * style's own pieces to it, so that shadow and gloss treat them as one mass.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Families.Avatars.Portrait;

namespace ArtGen.Families.Avatars;

/// <summary>Hair styles, in two layers: what falls behind the head and what frames the face.</summary>
static class Hair
{
    public static void Back(SKCanvas c, AvatarLook look)
    {
        // A null here is fine for using, which skips disposal. The bun reaches up to 54, well
        // above the front cap's top at 90, so it shows although the head is painted over it.
        using var back = look.Hair switch
        {
            HairStyle.Long => Shapes.RoundRect(X - HeadRx - 18, HeadY - 50, 2 * (HeadRx + 18), 250, 70),
            HairStyle.Curly => Puffs(HeadRx + 16, 150, 390, 13, 30),
            HairStyle.Bun => Shapes.Circle(X, HeadY - HeadRy - 14, 36),
            HairStyle.Ponytail => Shapes.Rounded(Shapes.Polygon(new(X + 50, HeadY - 70), new(X + 120, HeadY - 10),
                new(X + 124, HeadY + 130), new(X + 96, HeadY + 170), new(X + 82, HeadY + 40)), 28),
            HairStyle.Headscarf => Shapes.Union(Shapes.Oval(X, HeadY + 6, HeadRx + 24, HeadRy + 26),
                Shapes.Rounded(Shapes.Polygon(new(X - 92, HeadY + 40), new(X + 92, HeadY + 40), new(X + 128, 410), new(X - 128, 410)), 30)),
            _ => null,
        };
        if (back != null) Paint(c, back, look.HairColor);
    }

    public static void Front(SKCanvas c, AvatarLook look)
    {
        using var front = look.Hair switch
        {
            HairStyle.Crop => Shapes.Union(Cap(EyeY - 12), Sweep()),
            HairStyle.Quiff => Shapes.Union(Cap(EyeY - 12), Shapes.Oval(X - 14, HeadY - HeadRy + 2, 70, 30)),
            HairStyle.Spiky => Shapes.Union(Cap(EyeY - 12), Spikes()),
            HairStyle.Bob => Shapes.Clip(Shapes.Cut(Shapes.Oval(X, HeadY + 8, HeadRx + 16, HeadRy + 14), Shapes.Oval(X, HeadY + 48, HeadRx - 12, HeadRy - 8)),
                Shapes.RoundRect(0, 0, Width, 292, 0)),
            HairStyle.Long => Shapes.Union(Cap(EyeY + 40), Shapes.Oval(X - 40, HeadY - 62, 48, 26)),
            HairStyle.Curly => Shapes.Union(Cap(EyeY - 20), Puffs(HeadRy - 4, 195, 345, 9, 22)),
            HairStyle.Bun or HairStyle.Ponytail => Shapes.Union(Cap(EyeY - 12), Shapes.Oval(X + 28, HeadY - 72, 52, 24)),
            HairStyle.Braids => Shapes.Union(Cap(EyeY - 4), Braid(-1), Braid(1)),
            HairStyle.Headscarf => Shapes.Union(
                Shapes.Cut(Shapes.Oval(X, HeadY + 6, HeadRx + 24, HeadRy + 26), Shapes.Oval(X, HeadY + 20, HeadRx - 10, HeadRy - 10)),
                Shapes.RoundRect(X - 56, HeadY + 100, 112, 48, 20)),
            _ => null,
        };
        if (front == null) return;
        Paint(c, front, look.HairColor);
        // The scarf itself already uses HairColor, so the pin takes the accent to stand out.
        if (look.Hair == HairStyle.Headscarf) Pin(c, look.Accent);
    }

    static void Paint(SKCanvas c, SKPath hair, SKColor color)
    {
        Ink.Shadow(c, hair, 4, 3, 0.22f);
        Ink.Glossy(c, hair, color, 2.5f, 0.32f);
    }

    /// <summary>Hair hugging the skull above a forehead-shaped window, down to the given height.</summary>
    static SKPath Cap(float bottom)
    {
        // The skull oval starts at 90 and the window at 148, which leaves 58 of hair above the
        // middle of the forehead.
        using var skull = Shapes.Oval(X, HeadY - 6, HeadRx + 8, HeadRy + 8);
        using var window = Shapes.Oval(X, HeadY + 38, HeadRx - 6, HeadRy - 6);
        using var hair = Shapes.Cut(skull, window);
        // The rectangle starts at 0, so its height is also the level where the hair ends: 202 for
        // a crop, 254 for long hair.
        using var above = Shapes.RoundRect(0, 0, Width, bottom, 0);
        using var cap = Shapes.Clip(hair, above);
        return Shapes.Rounded(cap, 7);
    }

    /// <summary>A lock swept across the forehead.</summary>
    static SKPath Sweep() => Shapes.Rounded(Shapes.Polygon(new(X - 76, HeadY - 40), new(X - 20, HeadY - 100), new(X + 70, HeadY - 70),
        new(X + 30, HeadY - 52), new(X - 30, HeadY - 40), new(X - 62, HeadY - 14)), 16);

    /// <summary>Round puffs set on an arc around the head, for curls.</summary>
    static SKPath Puffs(float radius, float from, float to, int count, float size)
    {
        var puffs = Enumerable.Range(0, count).Select(i =>
        {
            // Dividing by count - 1 puts a puff on both ends of the arc: 13 puffs from 150 to 390
            // stand 20 degrees apart. Hence count must be at least 2; a single puff would get 0 /
            // 0, an angle that is not a number.
            var p = Shapes.OnCircle(X, HeadY - 6, radius, from + (to - from) * i / (count - 1));
            return Shapes.Circle(p.X, p.Y, size);
        }).ToArray();
        return Shapes.Union(puffs);
    }

    /// <summary>
    /// Even points lie on the inner radius of 98 and odd ones on 130, so 13 points start and end
    /// low and make six spikes. The 150f keeps the 12.5 degree steps; whole-number division would
    /// round them down.
    /// </summary>
    static SKPath Spikes()
    {
        var points = Enumerable.Range(0, 13).Select(i =>
            Shapes.OnCircle(X, HeadY - 6, i % 2 == 0 ? HeadRy + 2 : HeadRy + 34, 195 + 150f * i / 12)).ToArray();
        return Shapes.Rounded(Shapes.Polygon(points), 6);
    }

    static SKPath Braid(float side)
    {
        // Knots are 30 apart but 38 tall, so neighbours overlap by 8 and fuse into one braid; each
        // also moves 2 further out.
        var knots = Enumerable.Range(0, 6).Select(i => Shapes.Oval(X + side * (HeadRx - 4 + i * 2), 236 + i * 30, 15, 19)).ToArray();
        return Shapes.Union(knots);
    }

    static void Pin(SKCanvas c, SKColor color)
    {
        using var pin = Shapes.Circle(X + HeadRx - 6, HeadY + 84, 8);
        Ink.Glossy(c, pin, color, 1.5f, 0.6f);
    }
}
