/*
 * Paints the parts that differ between animals, in four passes that Critter.Draw places between
 * its own layers. Tail goes under the body, BehindHead under the head, FaceMarks on the head's
 * coat and OverHead above those, just before the eyes. Each pass picks shapes from the look's enum
 * values and flags, and a value without a case there draws nothing. Mirrored parts come from a
 * side factor of -1 and 1 around X, and each clip or rotation is undone before the pass ends.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Families.Pets.Critter;

namespace ArtGen.Families.Pets;

/// <summary>The parts that tell one animal from another: tails, ears, manes, horns and face markings.</summary>
static class PetParts
{
    /// <summary>
    /// Picked by index: the tail uses 1 to 4, the forelock 0 and 5, and the unicorn's mane draws
    /// one lock per colour. Shortening the array would break the fixed indexes.
    /// </summary>
    static readonly SKColor[] Rainbow = [Palette.Pink, Palette.Amber, Palette.Gold, Palette.Green, Palette.Sky, Palette.Orchid];

    public static void Tail(SKCanvas c, PetLook pet)
    {
        // The enum needs its namespace in the cases because this method's own name hides it inside
        // the class.
        switch (pet.Tail)
        {
            case Pets.Tail.Curl:
                using (var curl = new SKPath())
                {
                    curl.MoveTo(X + 40, 236);
                    curl.CubicTo(X + 96, 236, X + 96, 160, X + 70, 160);
                    // The same path is stroked twice, dark at 19 and then coat at 14, which leaves
                    // an outline 2.5 wide on each side.
                    Ink.Stroke(c, curl, pet.Coat.Shade(-0.45f), 19);
                    Ink.Stroke(c, curl, pet.Coat, 14);
                }
                break;
            case Pets.Tail.Bushy:
                using (var brush = Shapes.Rounded(Shapes.Polygon(new(X + 30, 240), new(X + 96, 200), new(X + 92, 130), new(X + 50, 200)), 22))
                {
                    Ink.Glossy(c, brush, pet.Coat, 2.5f, 0.3f);
                    using var tip = Shapes.Clip(brush, Shapes.Circle(X + 92, 130, 34));
                    Ink.Fill(c, tip, pet.Belly);
                }
                break;
            case Pets.Tail.Puff:
                using (var puff = Shapes.Circle(X + 50, 236, 17)) Ink.Glossy(c, puff, pet.Belly, 2, 0.4f);
                break;
            case Pets.Tail.Stub:
                using (var stub = Shapes.Circle(X + 50, 232, 12)) Ink.Glossy(c, stub, pet.Coat.Shade(-0.1f), 2, 0.3f);
                break;
            case Pets.Tail.Rainbow:
                // All strands leave the body at (136, 232) and spread towards their ends, from
                // (168, 138) for the first to (189, 159) for the last. Each covers part of the one
                // before.
                for (var i = 0; i < 4; i++)
                {
                    using var strand = new SKPath();
                    strand.MoveTo(X + 36, 232);
                    strand.CubicTo(X + 94, 240 - i * 4, X + 56 + i * 12, 176, X + 68 + i * 7, 138 + i * 7);
                    Ink.Stroke(c, strand, Rainbow[i + 1].Shade(-0.3f), 15);
                    Ink.Stroke(c, strand, Rainbow[i + 1], 11);
                }
                break;
        }
    }

    public static void BehindHead(SKCanvas c, PetLook pet)
    {
        if (pet.Has(Marks.Mane))
        {
            // Fourteen circles stand about 33 apart on the ring, well under their diameter of 52,
            // so they overlap and merge into one scalloped outline instead of showing separate
            // rims.
            using var mane = Shapes.Union(Enumerable.Range(0, 14).Select(i =>
            {
                var p = Shapes.OnCircle(X, HeadY + 4, 74, i * 360f / 14);
                return Shapes.Circle(p.X, p.Y, 26);
            }).ToArray());
            Ink.Glossy(c, mane, pet.Accent, 2.5f, 0.3f);
        }
        // The horn flag also brings the rainbow mane: six locks at 200 to 330 degrees, 26 apart.
        // The head, painted later, covers the part of them that overlaps it.
        if (pet.Has(Marks.Horn))
            for (var i = 0; i < Rainbow.Length; i++)
            {
                var p = Shapes.OnCircle(X, HeadY, 66, 200 + i * 26);
                using var lock_ = Shapes.Circle(p.X, p.Y, 20);
                Ink.Glossy(c, lock_, Rainbow[i], 2, 0.35f);
            }
        foreach (var side in new[] { -1f, 1f })
        {
            // Floppy ears give null here, just as no ears do, because they hang in front of the
            // head and are left to OverHead.
            using var ear = pet.Ears switch
            {
                Ears.Pointy => Shapes.Rounded(Shapes.Polygon(new(X + side * 22, 72), new(X + side * 62, 34), new(X + side * 66, 96)), 8),
                Ears.Round => Shapes.Circle(X + side * 52, 74, 22),
                Ears.Long => Shapes.Oval(X + side * 26, 52, 17, 44),
                Ears.Tufts => Shapes.Rounded(Shapes.Polygon(new(X + side * 30, 70), new(X + side * 58, 46), new(X + side * 60, 84)), 5),
                Ears.Bulges => Shapes.Circle(X + side * 34, HeadY - 46, 26),
                _ => null,
            };
            if (ear == null) continue;
            Ink.Glossy(c, ear, pet.Coat, 2.5f, 0.35f);
            // Tufts and bulges have no inner shape and go straight on to the next side.
            var inner = pet.Ears switch
            {
                Ears.Pointy => Shapes.Rounded(Shapes.Polygon(new(X + side * 32, 72), new(X + side * 58, 46), new(X + side * 60, 88)), 6),
                Ears.Round => Shapes.Circle(X + side * 52, 74, 12),
                Ears.Long => Shapes.Oval(X + side * 26, 56, 8, 32),
                _ => null,
            };
            if (inner == null) continue;
            Ink.Fill(c, inner, pet.Ears == Ears.Round ? pet.Coat.Shade(-0.3f) : Palette.Pink.Shade(0.35f));
            inner.Dispose();
        }
    }

    public static void FaceMarks(SKCanvas c, PetLook pet, SKPath head)
    {
        c.Save();
        // The cheek ovals reach down to y 198 while the head ends at 180, so without this clip
        // they would spill over the body.
        c.ClipPath(head, antialias: true);
        if (pet.Has(Marks.FoxMask))
        {
            using var cheeks = Shapes.Union(Shapes.Oval(X - 36, 160, 46, 38), Shapes.Oval(X + 36, 160, 46, 38));
            Ink.Fill(c, cheeks, pet.Belly);
        }
        if (pet.Has(Marks.FaceDisc))
        {
            using var disc = Shapes.Union(Shapes.Oval(X - 26, EyeY + 6, 34, 38), Shapes.Oval(X + 26, EyeY + 6, 34, 38));
            Ink.Gradient(c, disc, pet.Belly.Shade(0.15f), pet.Belly.Shade(-0.05f));
        }
        c.Restore();
        // The clip is already lifted here, so eye patches keep their full shape.
        if (!pet.Has(Marks.EyePatches)) return;
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            // Each patch turns about its own centre, 25 degrees in opposite directions, so the
            // lower ends spread outwards.
            c.RotateDegrees(side * -25, X + side * EyeDx, EyeY + 4);
            using var patch = Shapes.Oval(X + side * EyeDx, EyeY + 4, 20, 25);
            Ink.Fill(c, patch, pet.Accent);
            c.Restore();
        }
    }

    public static void OverHead(SKCanvas c, PetLook pet)
    {
        if (pet.Ears == Ears.Floppy)
            foreach (var side in new[] { -1f, 1f })
            {
                c.Save();
                // The pivot lies near the top of the ear, so the turn swings mainly its lower end,
                // in towards the face.
                c.RotateDegrees(side * 16, X + side * 62, 90);
                using var ear = Shapes.Oval(X + side * 66, 124, 21, 44);
                Ink.Glossy(c, ear, pet.Accent, 2.5f, 0.25f);
                c.Restore();
            }
        if (!pet.Has(Marks.Horn)) return;
        foreach (var (dx, dy, color) in new[] { (-30f, -46f, Rainbow[0]), (-12f, -52f, Rainbow[5]) })
        {
            using var forelock = Shapes.Oval(X + dx, HeadY + dy, 22, 13);
            Ink.Glossy(c, forelock, color, 2, 0.35f);
        }
        using var horn = Shapes.Rounded(Shapes.Polygon(new(X - 11, HeadY - 56), new(X + 11, HeadY - 56), new(X + 2, HeadY - 110)), 4);
        Ink.Shadow(c, horn, 3, 3, 0.25f);
        Ink.Glossy(c, horn, Palette.Gold, 2, 0.5f);
        for (var i = 1; i <= 3; i++)
        {
            using var ring = new SKPath();
            var y = HeadY - 56 - i * 13;
            // Narrows the ring with the horn, which is 54 tall and 11 wide on each side at its
            // base: the first ring gets a half width of about 8.4, the third about 3.1.
            var half = 11 * (1 - i * 13 / 54f);
            ring.MoveTo(X - half, y + 4);
            ring.LineTo(X + half + 1, y - 2);
            Ink.Stroke(c, ring, Palette.GoldDeep, 2);
        }
    }
}
