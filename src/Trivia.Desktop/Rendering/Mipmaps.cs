using Raylib_cs;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Builds an image's mipmap chain on the CPU with a 2 × 2 box filter. Software GL drivers make
/// the GPU's own mipmap generation slow enough to be felt at start-up; this is a few milliseconds.
/// </summary>
public static class Mipmaps
{
    /// <summary>Adds every level down to 1 × 1 to an 8-bit grey-alpha or RGBA image.</summary>
    public static unsafe void AddChain(ref Image image)
    {
        var channels = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => throw new ArgumentException($"No mipmaps for {image.Format}"),
        };
        var (width, height) = (image.Width, image.Height);
        var levels = 1;
        long total = (long)width * height * channels;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += (long)w * h * channels;
        }

        var chain = (byte*)Raylib.MemAlloc((uint)total);
        var levelSize = (long)width * height * channels;
        Buffer.MemoryCopy(image.Data, chain, total, levelSize);
        var source = chain;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var target = source + (long)w * h * channels;
            var (tw, th) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            for (var y = 0; y < th; y++)
            {
                var row0 = source + (long)Math.Min(2 * y, h - 1) * w * channels;
                var row1 = source + (long)Math.Min(2 * y + 1, h - 1) * w * channels;
                for (var x = 0; x < tw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1) * channels;
                    var x1 = Math.Min(2 * x + 1, w - 1) * channels;
                    var output = target + ((long)y * tw + x) * channels;
                    for (var c = 0; c < channels; c++)
                        output[c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            source = target;
            (w, h) = (tw, th);
        }

        Raylib.MemFree(image.Data);
        image.Data = chain;
        image.Mipmaps = levels;
    }
}
