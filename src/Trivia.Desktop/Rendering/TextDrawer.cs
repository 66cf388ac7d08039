using System.Numerics;
using System.Text;
using Raylib_cs;
using Trivia.Platform.Typography;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Lines of text in the shipped font's two weights. Glyphs step by the advances that the layout
/// measured with (read from the same font file), so a line fills exactly the box it was given.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    readonly Face _regular;
    readonly Face _bold;

    sealed record Face(Font Raster, FontFace Metrics);

    public TextDrawer(FontAtlas? semiBold, FontAtlas? extraBold, Fonts metrics)
    {
        _regular = new Face(semiBold?.Upload() ?? Raylib.GetFontDefault(), metrics.SemiBold);
        _bold = new Face(extraBold?.Upload() ?? Raylib.GetFontDefault(), metrics.ExtraBold);
    }

    /// <summary>
    /// Draws one line into its glyph box (<paramref name="box"/> pixels, centred on the local
    /// origin) at an em size of <paramref name="em"/> pixels, with an optional outline.
    /// </summary>
    public void Line(string text, bool bold, Vector2 box, float em, RColor color, float outlinePixels, RColor outline)
    {
        var face = bold ? _bold : _regular;
        text = DevanagariOrder.Visual(text);
        var origin = -box / 2;
        if (outlinePixels > 0)
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4;
                Glyphs(face, text, origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels, box.Y, em, outline);
            }
        Glyphs(face, text, origin, box.Y, em, color);
    }

    static void Glyphs(Face face, string text, Vector2 position, float height, float em, RColor color)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune))
                Raylib.DrawTextCodepoint(face.Raster, rune.Value, position, height, color);
            position.X += face.Metrics.Advance(rune.Value, em);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadFont(_regular.Raster);
        Raylib.UnloadFont(_bold.Raster);
    }
}
