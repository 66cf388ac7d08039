/*
 * Checks the mipmap chain built for a small two-channel image, both its level count and its bytes.
 */
using Raylib_cs;
using Trivia.Desktop.Rendering;

namespace Trivia.Desktop.Tests.Rendering;

public class MipmapsTests
{
    [Fact]
    public unsafe void Each_level_averages_two_by_two_blocks_down_to_one_pixel()
    {
        // 4 × 2 grey-alpha: left half (0, 0), right half (200, 100).
        byte[] level0 = [0, 0, 0, 0, 200, 100, 200, 100, 0, 0, 0, 0, 200, 100, 200, 100];
        var image = new Image
        {
            Width = 4, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
            Data = Raylib.MemAlloc((uint)level0.Length),
        };
        level0.CopyTo(new Span<byte>(image.Data, level0.Length));

        Mipmaps.AddChain(ref image);

        Assert.Equal(3, image.Mipmaps);
        // Levels lie one after another at two bytes a pixel: 4 × 2 takes 16, 2 × 1 takes 4 and 1 ×
        // 1 takes 2.
        var chain = new Span<byte>(image.Data, 16 + 4 + 2).ToArray();
        Assert.Equal(level0, chain[..16]);
        Assert.Equal([0, 0, 200, 100], chain[16..20]);
        // The last level averages the two pixels before it: (0 + 200) / 2 = 100 and (0 + 100) / 2
        // = 50.
        Assert.Equal([100, 50], chain[20..22]);
        Raylib.UnloadImage(image);
    }
}
