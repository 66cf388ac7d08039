/*
 * Paints one animal back to front on a 200 by 280 canvas, so each later call covers what it
 * overlaps. Draw fixes that order and takes its choices of colour and shape from the PetLook;
 * PetParts supplies tail, ears and markings, while the body, feet and features are drawn here. The
 * constants are shared with PetParts, so moving the head or eyes carries along the parts computed
 * from them, but parts placed by plain numbers stay where they are.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Families.Pets;

/// <summary>A chibi animal standing on the ground: a big round head on a small round body.</summary>
static class Critter
{
    public const float Width = 200, Height = 280, X = Width / 2;
    public const float HeadY = 120, HeadRx = 70, HeadRy = 60, BodyY = 212, EyeY = 124, EyeDx = 26;

    public static void Draw(SKCanvas c, PetLook pet)
    {
        using (var ground = Shapes.Oval(X, 262, 62, 10)) Ink.Shadow(c, ground, 6, 0, 0.4f);
        PetParts.Tail(c, pet);
        Body(c, pet);
        PetParts.BehindHead(c, pet);
        using var head = Shapes.Oval(X, HeadY, HeadRx, HeadRy);
        Ink.Shadow(c, head, 5, 5, 0.25f);
        Ink.Glossy(c, head, pet.Coat, 2.5f, 0.4f);
        // Markings follow the coat, which would otherwise paint over them, and need the head's
        // path as their clip. Face comes last so that the eyes lie on top of patches, masks and
        // forelock.
        PetParts.FaceMarks(c, pet, head);
        PetParts.OverHead(c, pet);
        Face(c, pet);
    }

    static void Body(SKCanvas c, PetLook pet)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = Shapes.Oval(X + side * 26, 254, 19, 11);
            Ink.Glossy(c, foot, pet.Has(Marks.Beak) ? pet.Accent : pet.Coat.Shade(-0.08f), 2, 0.3f);
        }
        using var body = Shapes.Oval(X, BodyY, 56, 50);
        Ink.Glossy(c, body, pet.Coat, 2.5f, 0.3f);
        using var belly = Shapes.Oval(X, BodyY + 10, 34, 34);
        Ink.Gradient(c, belly, pet.Belly.Shade(0.1f), pet.Belly.Shade(-0.08f));
        // The first number is an offset from X but the second is an absolute height, so the first
        // spot sits at (60, 196).
        if (pet.Has(Marks.Spots))
            foreach (var (dx, dy, r) in new[] { (-40f, 196f, 7f), (42f, 206f, 6f), (-34f, 226f, 5f) })
            {
                using var spot = Shapes.Circle(X + dx, dy, r);
                Ink.Fill(c, spot, pet.Coat.Shade(-0.25f));
            }
        // Wings and flippers share one shape and take the place of the front paws, hence the
        // return.
        if (pet.Has(Marks.Wings) || pet.Has(Marks.Flippers))
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var wing = Shapes.Oval(X + side * 52, BodyY + 2, 15, 32);
                Ink.Glossy(c, wing, pet.Coat.Shade(-0.15f), 2, 0.3f);
            }
            return;
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var paw = Shapes.Oval(X + side * 22, BodyY + 26, 13, 11);
            Ink.Glossy(c, paw, pet.Coat.Shade(0.05f), 2, 0.3f);
        }
    }

    static void Face(SKCanvas c, PetLook pet)
    {
        // Bulges are ear circles centred at HeadY - 46 and 34 to each side, so these eyes move up
        // to y 72 and out to x 66 and 134 to sit inside them.
        var eyeY = pet.Ears == Ears.Bulges ? HeadY - 48 : EyeY;
        var eyeDx = pet.Ears == Ears.Bulges ? 34 : EyeDx;
        if (pet.Has(Marks.Muzzle))
        {
            using var muzzle = Shapes.Oval(X, 148, 28, 19);
            Ink.Gradient(c, muzzle, pet.Belly.Shade(0.15f), pet.Belly);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Features.Eye(c, X + side * eyeDx, eyeY, 11.5f, 13.5f);
            Features.Blush(c, X + side * 46, 146, 11, 7, 0.4f);
        }
        // The mouth is chosen in order: a beak wins over a wide smile, and either one returns
        // before the nose, small mouth and whiskers.
        if (pet.Has(Marks.Beak))
        {
            using var beak = Shapes.Rounded(Shapes.Polygon(new(X - 12, 140), new(X + 12, 140), new(X, 158)), 3);
            Ink.Glossy(c, beak, pet.Accent, 1.5f, 0.5f);
            return;
        }
        if (pet.Has(Marks.WideSmile))
        {
            using var grin = new SKPath();
            grin.MoveTo(X - 30, 146);
            grin.QuadTo(X, 166, X + 30, 146);
            Ink.Stroke(c, grin, pet.Coat.Shade(-0.55f), 4);
            return;
        }
        using var nose = Shapes.Rounded(Shapes.Polygon(new(X - 8, 140), new(X + 8, 140), new(X, 148)), 3);
        Ink.Fill(c, nose, Palette.Ink);
        using var mouth = new SKPath();
        mouth.MoveTo(X - 10, 152);
        mouth.QuadTo(X - 5, 157, X, 151);
        mouth.QuadTo(X + 5, 157, X + 10, 152);
        Ink.Stroke(c, mouth, Palette.Ink, 2.5f);
        if (!pet.Has(Marks.Whiskers)) return;
        foreach (var side in new[] { -1f, 1f })
        foreach (var dy in new[] { -3f, 4f })
        {
            using var whisker = new SKPath();
            whisker.MoveTo(X + side * 26, 148 + dy);
            // Doubling dy makes each pair fan out: the upper whisker runs from y 145 to 140, the
            // lower from 152 to 154.
            whisker.LineTo(X + side * 52, 146 + dy * 2);
            Ink.Stroke(c, whisker, Palette.Ink.Alpha(0.55f), 1.8f);
        }
    }
}
