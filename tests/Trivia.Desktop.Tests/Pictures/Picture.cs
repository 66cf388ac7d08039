/*
 * Keeps an image as a flat array of colours so that tests can draw, compare and mark pixels
 * without a window. Load and Save go through Raylib's native images and copy the pixels between
 * native and managed memory, releasing the native side before they return. PictureDifference walks
 * the Pixels of two pictures by the same index, which works because both use the same row order
 * and size.
 */
using Raylib_cs;

namespace Trivia.Desktop.Tests.Pictures;

/// <summary>The pixels of a picture held in memory, row by row from the top.</summary>
public sealed class Picture(int width, int height, Color[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    /// <summary>
    /// The array is kept, not copied, so writes through the indexer reach the caller's array. It
    /// must hold width * height colours.
    /// </summary>
    public Color[] Pixels { get; } = pixels;

    /// <summary>
    /// In a picture 540 wide, (205, 415) is index 415 * 540 + 205 = 224305. x must stay below
    /// Width: only the whole index is checked, and x = Width would be the first pixel of the next
    /// row.
    /// </summary>
    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>A picture of one colour.</summary>
    public static Picture Filled(int width, int height, Color colour) => new(width, height, [.. Enumerable.Repeat(colour, width * height)]);

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable picture");
        // Raylib converts the image to four-byte colours in native memory; they are copied to a
        // managed array before both native blocks are released.
        var colours = Raylib.LoadImageColors(image);
        var pixels = new Color[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = colours[i];
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return new Picture(image.Width, image.Height, pixels);
    }

    /// <summary>
    /// Clips the rectangle to the picture, so one partly outside is cut and one wholly outside
    /// draws nothing: left -100 with width 30 ends at -70, before the first column.
    /// </summary>
    public void Fill(int left, int top, int width, int height, Color colour)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                this[x, y] = colour;
    }

    public unsafe bool Save(string path)
    {
        // GenImageColor makes an image of 32-bit RGBA pixels, which is why its data can be written
        // as Color values. The black is overwritten completely.
        var image = Raylib.GenImageColor(Width, Height, Color.Black);
        var data = (Color*)image.Data;
        for (var i = 0; i < Pixels.Length; i++) data[i] = Pixels[i];
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}
