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
                face.Draw(rune.Value, position, height, color);
            position.X += face.Metrics.Advance(rune.Value, em);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadFont(_regular.Raster);
        Raylib.UnloadFont(_bold.Raster);
    }

    /// <summary>One weight: its raster atlas, found by codepoint in a dictionary (Raylib searches a list), and its metrics.</summary>
    sealed unsafe class Face
    {
        readonly Dictionary<int, int> _glyphOf = [];
        readonly int _fallback;

        public Face(Font raster, FontFace metrics)
        {
            Raster = raster;
            Metrics = metrics;
            for (var i = 0; i < raster.GlyphCount; i++)
                _glyphOf.TryAdd(raster.Glyphs[i].Value, i);
            _fallback = _glyphOf.GetValueOrDefault('?');
        }

        public Font Raster { get; }
        public FontFace Metrics { get; }

        /// <summary>Draws a glyph whose line box starts at <paramref name="position"/> and is <paramref name="height"/> pixels high.</summary>
        public void Draw(int codepoint, Vector2 position, float height, RColor color)
        {
            var index = _glyphOf.GetValueOrDefault(Metrics.Shown(codepoint), _fallback);
            var glyph = Raster.Glyphs[index];
            var rec = Raster.Recs[index];
            var pad = Raster.GlyphPadding;
            var scale = height / Raster.BaseSize;
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var target = new Rectangle(position.X + (glyph.OffsetX - pad) * scale, position.Y + (glyph.OffsetY - pad) * scale,
                source.Width * scale, source.Height * scale);
            Raylib.DrawTexturePro(Raster.Texture, source, target, Vector2.Zero, 0, color);
        }
    }
}
