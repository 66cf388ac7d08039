/*
 * Paints a contestant from the neck down, working from back to front. Draw is the entry point: it
 * lays down hood, neck and body, then the details of the one chosen outfit, then the accessories,
 * so each layer covers what came before. X, ShoulderY, Height and Shoulders come from Portrait
 * through the static import, which keeps the clothes aligned with the rest of the figure. The left
 * and right halves are mirrored around X.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Families.Avatars.Portrait;

namespace ArtGen.Families.Avatars;

/// <summary>Neck, shoulders and the outfit's collar details.</summary>
static class Clothes
{
    public static void Draw(SKCanvas c, AvatarLook look)
    {
        var cloth = look.OutfitColor;
        // The hood goes first, so that neck and body cover its middle and it shows only around
        // them.
        if (look.Outfit == Outfit.Hoodie)
        {
            using var hood = Shapes.Oval(X, ShoulderY - 6, 92, 34);
            Ink.Glossy(c, hood, cloth.Shade(-0.12f), 2.5f, 0.2f);
        }
        using var neck = Shapes.RoundRect(X - 30, 262, 60, 100, 24);
        Ink.Gradient(c, neck, look.Skin.Shade(-0.18f), look.Skin.Shade(-0.08f));

        using var body = Shoulders();
        // The negative offset lifts the shadow by 2, so it falls on the neck and hood behind the
        // collar; the body then hides the part beneath itself.
        Ink.Shadow(c, body, 6, -2, 0.25f);
        Ink.Glossy(c, body, cloth, 3, 0.3f);
        switch (look.Outfit)
        {
            case Outfit.Tee: Neckline(c, look, 30, 20); break;
            case Outfit.Scoop: Neckline(c, look, 50, 30); break;
            case Outfit.Hoodie: Hoodie(c, cloth); break;
            case Outfit.Suit: Suit(c, cloth); break;
            case Outfit.Turtleneck: Turtleneck(c, cloth); break;
            case Outfit.Jacket: Jacket(c, look); break;
        }
        // Separate tests, not a choice: a look may wear several of these, and a later one lies
        // over an earlier one.
        if (look.Has(Extras.Necklace)) Necklace(c);
        if (look.Has(Extras.BowTie)) BowTie(c, look.Accent);
        if (look.Has(Extras.Tie)) Tie(c, look.Accent);
    }

    static void Neckline(SKCanvas c, AvatarLook look, float rx, float depth)
    {
        using var open = new SKPath();
        open.MoveTo(X - rx, ShoulderY - 5);
        // A quadratic curve reaches only half way to its control point, hence the doubling: depth
        // 20 sets the control 40 down and the opening dips 20 at its middle.
        open.QuadTo(X, ShoulderY - 5 + depth * 2, X + rx, ShoulderY - 5);
        open.Close();
        // Skin colour painted over the cloth reads as an opening; nothing is actually cut from the
        // body.
        Ink.Fill(c, open, look.Skin.Shade(-0.1f));
        Ink.Stroke(c, open, look.OutfitColor.Shade(-0.35f), 5);
    }

    static void Hoodie(SKCanvas c, SKColor cloth)
    {
        using var front = new SKPath();
        front.MoveTo(X - 40, ShoulderY - 6);
        front.QuadTo(X, ShoulderY + 40, X + 40, ShoulderY - 6);
        Ink.Stroke(c, front, cloth.Shade(-0.35f), 6);
        foreach (var dx in new[] { -16f, 16f })
        {
            using var cord = new SKPath();
            cord.MoveTo(X + dx, ShoulderY + 10);
            // The factor 1.2 splays the cords: one starting 16 from the centre ends 19.2 from it,
            // where the white tip covers its end.
            cord.LineTo(X + dx * 1.2f, ShoulderY + 62);
            Ink.Stroke(c, cord, SKColors.White.Alpha(0.9f), 4);
            using var tip = Shapes.Circle(X + dx * 1.2f, ShoulderY + 64, 4);
            Ink.Fill(c, tip, SKColors.White);
        }
        using var pocket = Shapes.RoundRect(X - 60, 420, 120, 50, 16);
        Ink.Stroke(c, pocket, cloth.Shade(-0.3f), 4);
    }

    static void Suit(SKCanvas c, SKColor cloth)
    {
        using var shirt = Shapes.Polygon(new(X - 36, ShoulderY - 4), new(X + 36, ShoulderY - 4), new(X, 440));
        Ink.Gradient(c, shirt, SKColors.White, new SKColor(0xDD, 0xE3, 0xF2));
        // Side is -1 or 1 and flips the horizontal offsets, giving two mirrored lapels that
        // overlap the edges of the shirt drawn before them.
        foreach (var side in new[] { -1f, 1f })
        {
            using var lapel = Shapes.Polygon(new(X + side * 36, ShoulderY - 6), new(X + side * 6, 440),
                new(X + side * 30, 400), new(X + side * 62, 372));
            Ink.Glossy(c, lapel, cloth.Shade(-0.18f), 2, 0.2f);
        }
    }

    static void Turtleneck(SKCanvas c, SKColor cloth)
    {
        using var roll = Shapes.RoundRect(X - 40, ShoulderY - 26, 80, 40, 18);
        Ink.Glossy(c, roll, cloth.Shade(0.08f), 2.5f, 0.35f);
        // Two ribs, 13 and 26 below the top of the 40-high roll, divide it into roughly equal
        // folds.
        for (var i = 1; i < 3; i++)
        {
            using var rib = new SKPath();
            rib.MoveTo(X - 34, ShoulderY - 26 + i * 13);
            rib.QuadTo(X, ShoulderY - 20 + i * 13, X + 34, ShoulderY - 26 + i * 13);
            Ink.Stroke(c, rib, cloth.Shade(-0.3f).Alpha(0.6f), 2.5f);
        }
    }

    static void Jacket(SKCanvas c, AvatarLook look)
    {
        // Neckline takes its trim from OutfitColor, so it receives a copy of the look with the
        // accent in that place. The original look is unchanged and still gives the zip its cloth
        // colour below.
        Neckline(c, look with { OutfitColor = look.Accent }, 28, 16);
        using var zip = new SKPath();
        zip.MoveTo(X, ShoulderY + 28);
        zip.LineTo(X, Height);
        Ink.Stroke(c, zip, look.OutfitColor.Shade(-0.45f), 4);
        foreach (var side in new[] { -1f, 1f })
        {
            using var collar = Shapes.Polygon(new(X + side * 30, ShoulderY - 8), new(X + side * 70, ShoulderY + 2), new(X + side * 8, ShoulderY + 40));
            Ink.Glossy(c, collar, look.Accent, 2, 0.3f);
        }
    }

    static void Necklace(SKCanvas c)
    {
        using var chain = new SKPath();
        chain.MoveTo(X - 34, ShoulderY - 4);
        // The chain's lowest point is midway between its ends at -4 and the control at 44, that is
        // 20 below ShoulderY; the gem centred at 24 thus overlaps it and seems to hang there.
        chain.QuadTo(X, ShoulderY + 44, X + 34, ShoulderY - 4);
        Ink.Stroke(c, chain, Palette.Gold, 3);
        Treasure.Gem(c, X, ShoulderY + 24, 18, Palette.Pink);
    }

    static void BowTie(SKCanvas c, SKColor color)
    {
        // Two triangles meet at a single point on the centre line and are joined before their
        // corners are softened.
        using var bow = Shapes.Rounded(Shapes.Union(
            Shapes.Polygon(new(X, ShoulderY + 14), new(X - 30, ShoulderY), new(X - 30, ShoulderY + 30)),
            Shapes.Polygon(new(X, ShoulderY + 14), new(X + 30, ShoulderY), new(X + 30, ShoulderY + 30))), 5);
        Ink.Glossy(c, bow, color, 2, 0.4f);
        // Painted last to hide the pinch where the two wings meet.
        using var knot = Shapes.RoundRect(X - 8, ShoulderY + 6, 16, 17, 5);
        Ink.Glossy(c, knot, color.Shade(-0.1f), 2, 0.3f);
    }

    static void Tie(SKCanvas c, SKColor color)
    {
        // Widens from 9 either side of the centre at the collar to 16 at y = 420, then ends in a
        // point at 440, level with the tip of the suit's shirt.
        using var tie = Shapes.Rounded(Shapes.Polygon(new(X - 9, ShoulderY + 4), new(X + 9, ShoulderY + 4), new(X + 16, 420),
            new(X, 440), new(X - 16, 420)), 4);
        Ink.Glossy(c, tie, color, 2, 0.4f);
    }
}
