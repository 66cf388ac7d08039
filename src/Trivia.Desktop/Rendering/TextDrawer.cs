using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Lines of text in the shipped font. Glyphs advance by the font's own advance widths (zero for
/// combining marks), the same widths the layout measured with.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    readonly Font _font;

    public TextDrawer(FontAtlas? atlas)
    {
        _font = atlas?.Upload() ?? Raylib.GetFontDefault();
    }

    /// <summary>Draws one line centred on the local origin, with an optional outline around the glyphs.</summary>
    public void Line(string text, float sizePixels, RColor color, float outlinePixels, RColor outline)
    {
        text = DevanagariOrder.Visual(text);
        var origin = new Vector2(-Width(text, sizePixels) / 2, -sizePixels / 2);
        if (outlinePixels > 0)
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4;
                Glyphs(text, origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels, sizePixels, outline);
            }
        Glyphs(text, origin, sizePixels, color);
    }

    void Glyphs(string text, Vector2 position, float size, RColor color)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune))
                Raylib.DrawTextCodepoint(_font, rune.Value, position, size, color);
            position.X += Advance(rune, size);
        }
    }

    float Width(string text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Advance(rune, size);
        return width;
    }

    float Advance(Rune rune, float size) =>
        _font.Glyphs[Raylib.GetGlyphIndex(_font, rune.Value)].AdvanceX * size / _font.BaseSize;

    public void Dispose() => Raylib.UnloadFont(_font);
}
