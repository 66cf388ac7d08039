/*
 * Paints the head and its features in Draw, and whatever is worn on it in Accessories. They are
 * separate entry points because Portrait.Draw calls Hair.Front between them: hair covers the
 * forehead, yet glasses, caps and crowns lie over the hair. Positions come from the constants of
 * Portrait plus fixed offsets, and paired parts are mirrored by multiplying an offset by a side of
 * -1 or 1. Later calls paint over earlier ones, so call order is stacking order.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Families.Avatars.Portrait;

namespace ArtGen.Families.Avatars;

/// <summary>Head, ears and a friendly face, then what is worn on the head.</summary>
static class Face
{
    public static void Draw(SKCanvas c, AvatarLook look)
    {
        var skin = look.Skin;
        // Ears go first so that the head hides their inner halves: centred 82 from the middle with
        // a radius of 17, they reach 99, about 15 beyond the head's 84.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Shapes.Oval(X + side * (HeadRx - 2), EyeY + 4, 17, 21);
            Ink.Gradient(c, ear, skin.Shade(0.05f), skin.Shade(-0.15f));
            using var inner = Shapes.Oval(X + side * (HeadRx - 1), EyeY + 5, 8, 11);
            Ink.Fill(c, inner, skin.Shade(-0.22f));
        }
        using var head = Head();
        Ink.Shadow(c, head, 5, 6, 0.2f);
        Ink.Radial(c, head, X - 20, HeadY - 30, HeadRy * 1.3f, skin.Shade(0.12f), skin.Shade(-0.1f));
        Ink.Highlight(c, head, 0.18f);

        foreach (var side in new[] { -1f, 1f }) Features.Blush(c, X + side * 52, 248, 15, 9, 0.3f);
        // The beard has to precede the mouth, since an open mouth reaches down to 286 while the
        // gap left in the beard ends at 278.
        if (look.Has(Extras.Beard)) Beard(c, look.HairColor);
        Eyes(c, look);
        Brows(c, look);
        using var nose = new SKPath();
        nose.MoveTo(X - 6, 240);
        nose.QuadTo(X, 246, X + 6, 240);
        Ink.Stroke(c, nose, skin.Shade(-0.3f), 4);
        if (look.Has(Extras.Freckles)) Freckles(c, skin);
        Mouth(c, look);
        if (look.Has(Extras.Moustache)) Moustache(c, look.HairColor);
    }

    static void Eyes(SKCanvas c, AvatarLook look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = X + side * EyeDx;
            Features.Eye(c, x, EyeY, 10.5f, 13.5f);
            if (!look.Has(Extras.Lashes)) continue;
            using var lash = new SKPath();
            lash.MoveTo(x + side * 8, EyeY - 10);
            lash.LineTo(x + side * 16, EyeY - 16);
            Ink.Stroke(c, lash, Palette.Ink, 3.5f);
        }
    }

    static void Brows(SKCanvas c, AvatarLook look)
    {
        // Under a headscarf HairColor is the colour of the cloth, which Hair paints with it, so
        // the brows take a dark skin shade there, as on a bald head.
        var color = look.Hair is HairStyle.Bald or HairStyle.Headscarf ? look.Skin.Shade(-0.5f) : look.HairColor.Shade(-0.25f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var brow = new SKPath();
            brow.MoveTo(X + side * (EyeDx - 14), EyeY - 26);
            brow.QuadTo(X + side * EyeDx, EyeY - 34, X + side * (EyeDx + 14), EyeY - 27);
            Ink.Stroke(c, brow, color, 6);
        }
    }

    static void Mouth(SKCanvas c, AvatarLook look)
    {
        const float y = 262;
        // A closed smile is a single stroked curve; its lowest point lies halfway between its ends
        // at 260 and the control point at 278, so at 269.
        if (!look.Has(Extras.OpenSmile))
        {
            using var smile = new SKPath();
            smile.MoveTo(X - 20, y - 2);
            smile.QuadTo(X, y + 16, X + 20, y - 2);
            Ink.Stroke(c, smile, new SKColor(0x8A, 0x2B, 0x3F), 5);
            return;
        }
        using var mouth = new SKPath();
        mouth.MoveTo(X - 24, y - 4);
        mouth.QuadTo(X, y - 1, X + 24, y - 4);
        mouth.QuadTo(X + 20, y + 24, X, y + 24);
        mouth.QuadTo(X - 20, y + 24, X - 24, y - 4);
        mouth.Close();
        Ink.Fill(c, mouth, new SKColor(0x7A, 0x1F, 0x3D));
        // Teeth and tongue overrun the mouth, the tongue down to 293 against 286, so both are
        // clipped to it. Restore lifts the clip, which would otherwise cut off whatever is painted
        // later, such as the moustache.
        c.Save();
        c.ClipPath(mouth, antialias: true);
        using var teeth = Shapes.RoundRect(X - 24, y - 8, 48, 11, 4);
        Ink.Fill(c, teeth, SKColors.White);
        using var tongue = Shapes.Oval(X, y + 22, 14, 9);
        Ink.Fill(c, tongue, new SKColor(0xFF, 0x7A, 0x8E));
        c.Restore();
    }

    static void Freckles(SKCanvas c, SKColor skin)
    {
        foreach (var side in new[] { -1f, 1f })
        foreach (var (dx, dy) in new[] { (44f, 236f), (54f, 242f), (62f, 234f), (50f, 230f) })
        {
            using var dot = Shapes.Circle(X + side * dx, dy, 2.2f);
            Ink.Fill(c, dot, skin.Shade(-0.4f));
        }
    }

    /// <summary>
    /// Cutting a higher, narrower oval out of a lower, wider one leaves a crescent, 38 deep at the
    /// chin (312 - 274) and thinner up the cheeks. The clip drops everything above 208, just over
    /// the eye line.
    /// </summary>
    static void Beard(SKCanvas c, SKColor hair)
    {
        using var jaw = Shapes.Clip(Shapes.Cut(Shapes.Oval(X, HeadY + 14, HeadRx + 3, HeadRy + 2), Shapes.Oval(X, HeadY - 16, HeadRx - 10, HeadRy - 6)),
            Shapes.RoundRect(0, EyeY - 6, Width, 200, 0));
        using var chin = Shapes.Union(jaw, Shapes.Oval(X, 270, 44, 30));
        using var mouthRoom = Shapes.Oval(X, 263, 30, 15);
        using var beard = Shapes.Cut(chin, mouthRoom);
        Ink.Gradient(c, beard, hair.Shade(0.15f), hair.Shade(-0.15f));
        Ink.Highlight(c, beard, 0.12f);
    }

    static void Moustache(SKCanvas c, SKColor hair)
    {
        // The ovals overlap by 4 at the middle, so their union is one outline without a seam.
        using var tache = Shapes.Union(Shapes.Oval(X - 14, 252, 16, 7), Shapes.Oval(X + 14, 252, 16, 7));
        Ink.Glossy(c, tache, hair, 1.5f, 0.2f);
    }

    /// <summary>
    /// Extras are tested independently, so several can be worn at once, and a later one covers an
    /// earlier one, as the cap does the headphone band.
    /// </summary>
    public static void Accessories(SKCanvas c, AvatarLook look)
    {
        if (look.Has(Extras.Glasses)) Glasses(c, look.Accent);
        if (look.Has(Extras.Earrings)) Earrings(c);
        if (look.Has(Extras.Headphones)) Headphones(c, look.Accent);
        if (look.Has(Extras.Cap)) Cap(c, look.Accent);
        if (look.Has(Extras.Bow)) Bow(c, look.Accent);
        if (look.Has(Extras.Crown)) Crown(c);
    }

    static void Glasses(SKCanvas c, SKColor frame)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // A lens is 44 wide around the eye centre, so its inner edge falls 32 - 22 = 10 from
            // the middle, just where the bridge starts.
            using var lens = Shapes.RoundRect(X + side * EyeDx - 22, EyeY - 18, 44, 36, 14);
            Ink.Fill(c, lens, SKColors.White.Alpha(0.18f));
            Ink.Stroke(c, lens, frame, 5);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(X - 10, EyeY - 6);
        bridge.QuadTo(X, EyeY - 12, X + 10, EyeY - 6);
        Ink.Stroke(c, bridge, frame, 4.5f);
    }

    static void Earrings(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The ring's top, at 240, meets the bottom of the ear at 239, so moving the ears means
            // moving this too.
            using var ring = Shapes.Circle(X + side * (HeadRx - 2), EyeY + 34, 8);
            Ink.Stroke(c, ring, Palette.Gold, 4);
        }
    }

    static void Headphones(SKCanvas c, SKColor color)
    {
        using var band = new SKPath();
        // The arc runs from the left over the top to the right and ends at 194, the middle height
        // of its rectangle; the cups start at 190 and so cover both ends.
        band.AddArc(new SKRect(X - HeadRx - 8, HeadY - HeadRy - 12, X + HeadRx + 8, HeadY + HeadRy), 180, 180);
        Ink.Stroke(c, band, color.Shade(-0.3f), 13);
        Ink.Stroke(c, band, color, 8);
        foreach (var side in new[] { -1f, 1f })
        {
            using var cup = Shapes.RoundRect(X + side * (HeadRx + 2) - 17, EyeY - 24, 34, 56, 15);
            Ink.Glossy(c, cup, color, 2.5f, 0.5f);
        }
    }

    static void Cap(SKCanvas c, SKColor color)
    {
        using var crown = Shapes.Clip(Shapes.Oval(X, HeadY - 10, HeadRx + 8, HeadRy + 2), Shapes.RoundRect(0, 0, Width, HeadY - 38, 0));
        Ink.Glossy(c, crown, color, 2.5f, 0.45f);
        // Spanning 146 to 174, the brim lies across the crown's cut edge at 162; its shift of 34
        // turns the peak to one side.
        using var brim = Shapes.Oval(X + 34, HeadY - 40, 78, 14);
        Ink.Glossy(c, brim, color.Shade(-0.15f), 2.5f, 0.3f);
        using var button = Shapes.Circle(X, HeadY - HeadRy - 8, 7);
        Ink.Fill(c, button, color.Shade(-0.3f));
    }

    static void Bow(SKCanvas c, SKColor color)
    {
        const float bx = X + 56, by = HeadY - 78;
        using var bow = Shapes.Union(Shapes.Oval(bx - 17, by, 18, 12), Shapes.Oval(bx + 17, by, 18, 12));
        Ink.Glossy(c, bow, color, 2, 0.5f);
        // Painted last to hide the place where the two loops meet.
        using var knot = Shapes.Circle(bx, by, 7);
        Ink.Glossy(c, knot, color.Shade(-0.1f), 2, 0.4f);
    }

    static void Crown(SKCanvas c)
    {
        const float y = HeadY - HeadRy - 4;
        using var crown = Shapes.Rounded(Shapes.Polygon(new(X - 44, y + 14), new(X - 50, y - 34), new(X - 22, y - 10),
            new(X, y - 44), new(X + 22, y - 10), new(X + 50, y - 34), new(X + 44, y + 14)), 4);
        Ink.Shadow(c, crown, 3, 3, 0.3f);
        Ink.Glossy(c, crown, Palette.Gold, 2.5f, 0.5f);
        Treasure.Gem(c, X, y - 4, 16, Palette.Red);
        Ink.Sparkle(c, X + 52, y - 40, 9);
    }
}
