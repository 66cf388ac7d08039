/*
 * Render turns a sprite into an image and Write stores an image as a PNG file, creating its folder
 * if needed. The caller owns the image in between and must dispose it.
 */
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>Renders sprites into transparent PNG files.</summary>
static class SpriteWriter
{
    public static SKImage Render(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.PixelWidth, sprite.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        // Lets drawing code work in display units: a sprite 100 wide fills 200 pixels.
        surface.Canvas.Scale(Sprite.Density);
        sprite.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static void Write(SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var pixels = image.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9);
        // Encoding comes before the file is opened, so a failure here leaves an existing file
        // untouched.
        using var data = pixels.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed: " + file);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
