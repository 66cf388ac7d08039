/*
 * Arranges rendered sprites in a grid of at most six columns, each with its name and pixel size
 * below, and saves the sheet through SpriteWriter. The images stay the caller's to dispose.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>Lays a family's pictures out on one labelled sheet, on the game's night background, for review.</summary>
static class ContactSheet
{
    const int Cell = 300;
    const int Label = 28;

    public static void Write(IReadOnlyList<(Sprite Sprite, SKImage Image)> items, string file)
    {
        // The list must not be empty, because zero columns would divide by zero below. Rows are
        // rounded up: 13 items give (13 + 5) / 6 = 3.
        var columns = Math.Min(items.Count, 6);
        var rows = (items.Count + columns - 1) / columns;
        var info = new SKImageInfo(columns * Cell, rows * (Cell + Label));
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        using (var back = Shapes.RoundRect(0, 0, info.Width, info.Height, 0))
            Ink.Gradient(c, back, Palette.Indigo, Palette.Night);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (var i = 0; i < items.Count; i++)
        {
            var (sprite, image) = items[i];
            float x = i % columns * Cell, y = i / columns * (Cell + Label);
            // The tighter side decides, leaving at least 8 pixels around the image. Small images
            // are enlarged too: 200 by 200 grows to 284.
            var scale = Math.Min((Cell - 16f) / image.Width, (Cell - 16f) / image.Height);
            float w = image.Width * scale, h = image.Height * scale;
            c.DrawImage(image, SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h), sampling);
            var caption = $"{Path.GetFileNameWithoutExtension(sprite.Path)} {image.Width}x{image.Height}";
            Ink.Text(c, caption, x + Cell / 2f, y + Cell + Label / 2f - 4, 18, Palette.GoldPale);
        }
        using var snapshot = surface.Snapshot();
        SpriteWriter.Write(snapshot, file);
    }
}
