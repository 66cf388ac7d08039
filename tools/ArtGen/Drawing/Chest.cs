/*
 * Paints a treasure chest into a given box, with sizes taken mostly as fractions of that box so
 * that it scales. Closed and Open share Body, Bands and Lock and differ in what stands above the
 * rim. Parts are painted from back to front, and later ones hide the edges of earlier ones, so the
 * order of the calls is part of the drawing. Body starts at 0.44 of the height, and both the lid
 * and the lip are placed to meet it there.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>The colours of one prize box: its body, its trim and the jewel on its lock.</summary>
sealed record ChestStyle(SKColor Body, SKColor Trim, SKColor Jewel, SKColor Light);

/// <summary>A treasure chest, closed or open with its contents heaped inside.</summary>
static class Chest
{
    public static void Closed(SKCanvas c, SKRect box, ChestStyle style)
    {
        using var shadow = Shapes.Oval(box.MidX, box.Bottom - box.Height * 0.02f, box.Width * 0.5f, box.Height * 0.06f);
        Ink.Shadow(c, shadow, box.Width * 0.03f, 0, 0.45f);
        Body(c, box, style);
        using var lid = Lid(box);
        Ink.Glossy(c, lid, style.Body, box.Width * 0.012f, 0.4f);
        Bands(c, lid, box, style.Trim);
        // The lip spans 0.40 to 0.48 of the height and so covers the seam where the lid, ending at
        // 0.46, overlaps the body, starting at 0.44.
        using var lip = Shapes.RoundRect(box.Left - box.Width * 0.02f, box.Top + box.Height * 0.4f, box.Width * 1.04f, box.Height * 0.08f, box.Height * 0.03f);
        Ink.Glossy(c, lip, style.Trim, box.Width * 0.01f, 0.6f);
        Lock(c, box, style);
    }

    public static void Open(SKCanvas c, SKRect box, ChestStyle style, Action<SKCanvas, SKRect> contents)
    {
        using var shadow = Shapes.Oval(box.MidX, box.Bottom - box.Height * 0.02f, box.Width * 0.5f, box.Height * 0.06f);
        Ink.Shadow(c, shadow, box.Width * 0.03f, 0, 0.45f);
        float rim = box.Top + box.Height * 0.44f, w = box.Width;
        // The size is capped by the room below the rim plus a fifth of the width. A box of 100 by
        // 100 gives min(60, 76) = 60, a flat one of 100 by 60 gives min(60, 53.6) = 53.6.
        Ink.Glow(c, box.MidX, rim, Math.Min(w * 0.6f, box.Bottom - rim + w * 0.2f), style.Light, 0.55f);
        // The lid stands open behind the chest: we see its inside.
        using var inside = Shapes.Rounded(Shapes.Polygon(new(box.Left + w * 0.02f, rim), new(box.Left + w * 0.1f, box.Top - box.Height * 0.08f),
            new(box.Right - w * 0.1f, box.Top - box.Height * 0.08f), new(box.Right - w * 0.02f, rim)), w * 0.05f);
        Ink.Gradient(c, inside, style.Body.Shade(-0.25f), style.Body.Shade(-0.6f));
        Ink.Stroke(c, inside, style.Trim, w * 0.035f);
        // The contents get a box reaching slightly below the rim. Body is painted afterwards and
        // hides that strip, so the heap seems to sit inside.
        contents(c, new SKRect(box.Left + w * 0.06f, box.Top, box.Right - w * 0.06f, rim + box.Height * 0.04f));
        Body(c, box, style);
        using var lip = Shapes.RoundRect(box.Left - w * 0.02f, rim - box.Height * 0.02f, w * 1.04f, box.Height * 0.08f, box.Height * 0.03f);
        Ink.Glossy(c, lip, style.Trim, w * 0.01f, 0.6f);
        Lock(c, box, style);
    }

    static void Body(SKCanvas c, SKRect box, ChestStyle style)
    {
        using var body = Shapes.RoundRect(box.Left, box.Top + box.Height * 0.44f, box.Width, box.Height * 0.56f, box.Width * 0.05f);
        Ink.Glossy(c, body, style.Body, box.Width * 0.012f, 0.25f);
        // Two lines split the body into three planks, at about 0.63 and 0.81 of the height.
        for (var i = 1; i < 3; i++)
        {
            using var plank = new SKPath();
            var y = box.Top + box.Height * (0.44f + 0.56f * i / 3);
            plank.MoveTo(box.Left + box.Width * 0.03f, y);
            plank.LineTo(box.Right - box.Width * 0.03f, y);
            Ink.Stroke(c, plank, style.Body.Shade(-0.4f).Alpha(0.5f), box.Width * 0.01f);
        }
        Bands(c, body, box, style.Trim);
    }

    static SKPath Lid(SKRect box)
    {
        var rect = new SKRoundRect(new SKRect(box.Left, box.Top, box.Right, box.Top + box.Height * 0.46f));
        var top = new SKPoint(box.Width * 0.22f, box.Height * 0.25f);
        // Radii run clockwise from the top left: two large ones for the domed top, two small fixed
        // ones where the lid meets the body.
        rect.SetRectRadii(rect.Rect, [top, top, new(4, 4), new(4, 4)]);
        var p = new SKPath();
        p.AddRoundRect(rect);
        // The caller owns the path and must dispose it.
        return p;
    }

    /// <summary>Two metal straps across a part of the chest, clipped to it.</summary>
    static void Bands(SKCanvas c, SKPath part, SKRect box, SKColor trim)
    {
        // Restore below must match this Save, or the clip would stay on for everything painted
        // later.
        c.Save();
        c.ClipPath(part, antialias: true);
        // These are the bands' centres; with a width of 0.1 they cover 0.09 to 0.19 and 0.81 to
        // 0.91.
        foreach (var x in new[] { 0.14f, 0.86f })
        {
            // The band runs 10 units past the box at both ends, so the clip shapes its ends.
            using var band = Shapes.RoundRect(box.Left + box.Width * (x - 0.05f), box.Top - 10, box.Width * 0.1f, box.Height + 20, 0);
            Ink.Glossy(c, band, trim, box.Width * 0.008f, 0.5f);
        }
        c.Restore();
    }

    static void Lock(SKCanvas c, SKRect box, ChestStyle style)
    {
        // Half the plate's width. In a box 100 wide the plate is 22 wide and 25.3 tall, pointed at
        // the bottom, and overlaps the lip.
        float cx = box.MidX, cy = box.Top + box.Height * 0.5f, s = box.Width * 0.11f;
        using var plate = Shapes.Rounded(Shapes.Polygon(new(cx - s, cy - s * 0.9f), new(cx + s, cy - s * 0.9f),
            new(cx + s, cy + s * 0.6f), new(cx, cy + s * 1.4f), new(cx - s, cy + s * 0.6f)), s * 0.3f);
        Ink.Shadow(c, plate, s * 0.1f, s * 0.12f, 0.4f);
        Ink.Glossy(c, plate, style.Trim, s * 0.08f, 0.6f);
        Treasure.Gem(c, cx, cy + s * 0.1f, s * 1.1f, style.Jewel);
    }
}
