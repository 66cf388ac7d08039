using Raylib_cs;
using Trivia.Platform.Runtime;
using Trivia.Platform.Typography;
using Image = Raylib_cs.Image;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// The shipped font rasterised once at a large size into a premultiplied, mipmapped atlas.
/// Preparing touches no GPU, so it runs on a worker thread while the window opens.
/// </summary>
public sealed unsafe class FontAtlas
{
    const int BaseSize = 80;
    const int Padding = 4;

    GlyphInfo* _glyphs;
    Rectangle* _recs;
    Image _atlas;
    int _glyphCount;

    /// <summary>
    /// Every character the font maps, so that whatever a text asks for is drawn from the font
    /// itself or as the stand-in that <see cref="FontFace.Shown"/> picks from it.
    /// </summary>
    public static int[] Codepoints(FontFace face) => [.. face.Codepoints];

    /// <summary>Starts rasterising <paramref name="fontPath"/> in the background.</summary>
    public static Task<FontAtlas?> PrepareAsync(string fontPath) => Task.Run(() => Prepare(fontPath));

    static FontAtlas? Prepare(string fontPath)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font could not be read: {fontPath} ({e.Message}); using the built-in font");
            return null;
        }

        int[] codepoints;
        try
        {
            codepoints = Codepoints(FontFace.Read(Path.GetFileNameWithoutExtension(fontPath), file));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Font could not be read: {fontPath} ({e.Message}); using the built-in font");
            return null;
        }
        var font = new FontAtlas { _glyphCount = codepoints.Length };
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            font._glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (font._glyphs == null)
        {
            Log.Warning($"Font could not be read: {fontPath}; using the built-in font");
            return null;
        }
        Rectangle* recs;
        font._atlas = Raylib.GenImageFontAtlas(font._glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        font._recs = recs;
        PremultiplyCoverage(font._atlas);
        Mipmaps.AddChain(ref font._atlas);
        return font;
    }

    /// <summary>
    /// The atlas is white with coverage in alpha; copying the coverage into the grey channel makes
    /// it premultiplied like every other picture.
    /// </summary>
    static void PremultiplyCoverage(Image grayAlpha)
    {
        var pixels = (byte*)grayAlpha.Data;
        for (long i = 0, n = (long)grayAlpha.Width * grayAlpha.Height * 2; i < n; i += 2)
            pixels[i] = pixels[i + 1];
    }

    /// <summary>Moves the atlas to the GPU (on the window's thread) and hands over a drawable font.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = _glyphCount,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = TextureCache.Upload(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        return font;
    }
}
