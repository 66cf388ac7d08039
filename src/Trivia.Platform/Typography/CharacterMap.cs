/*
 * Builds the codepoint-to-glyph dictionary that FontFace uses to look up advances and to tell
 * which characters a font has. Read scans the encoding records, remembers one offset per format,
 * then hands the slice starting there to the matching reader, so positions inside the readers
 * count from the subtable's start. Reads past the data throw ArgumentOutOfRangeException, which
 * Fonts.Load turns into the fallback face.
 */
using static Trivia.Platform.Typography.FontFace;

namespace Trivia.Platform.Typography;

/// <summary>Reads the codepoint → glyph mapping of a font's cmap table (formats 4 and 12).</summary>
static class CharacterMap
{
    public static Dictionary<int, ushort> Read(ReadOnlySpan<byte> cmap)
    {
        // Prefer the full-repertoire Unicode subtable (format 12); fall back to the BMP one (format 4).
        int? format4 = null, format12 = null;
        var count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || offset + 2 > cmap.Length) continue;
            switch (U16(cmap, offset))
            {
                // Several records can qualify; the first of each format wins.
                case 4: format4 ??= offset; break;
                case 12: format12 ??= offset; break;
            }
        }
        if (format12 is { } at12) return ReadFormat12(cmap[at12..]);
        if (format4 is { } at4) return ReadFormat4(cmap[at4..]);
        throw new InvalidDataException("cmap has no Unicode subtable of format 4 or 12");
    }

    static Dictionary<int, ushort> ReadFormat4(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, ushort>();
        var segments = U16(table, 6) / 2;
        var ends = 14;
        // The extra 2 skips a padding word after the end codes: 3 segments put starts at 22,
        // deltas at 28 and range offsets at 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(table, ends + s * 2), start = U16(table, starts + s * 2);
            var delta = I16(table, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(table, rangeOffsetAt);
            // 0xFFFF only closes the segment list, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask wraps the sum to 16 bits: 65 with delta -70 gives 65531.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position: 34 + 6 + 2 * 2 reads at
                    // 44.
                    var glyphAt = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    if (glyphAt + 2 > table.Length) continue;
                    glyph = U16(table, glyphAt);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 means missing; leaving it out keeps HasGlyph false.
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    static Dictionary<int, ushort> ReadFormat12(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, ushort>();
        var groups = U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + g * 12;
            if (group + 12 > table.Length) break;
            var start = U32(table, group);
            var end = U32(table, group + 4);
            var glyph = U32(table, group + 8);
            // Guard against absurd ranges in a damaged table.
            if (end < start || end - start > 0x10FFFF) continue;
            // Glyphs run in step with codepoints: start 100 with glyph 7 maps 102 to 9.
            for (var c = start; c <= end; c++) map[(int)c] = (ushort)(glyph + (c - start));
        }
        return map;
    }
}
