using System.Buffers.Binary;

namespace Trivia.Platform.Typography;

/// <summary>
/// The metrics of one TrueType font that text layout needs: glyph advances and the vertical
/// extent of a line. Read from the font file itself (cmap, hmtx, hhea, head) so that both hosts
/// measure exactly what the window draws.
/// </summary>
public sealed class FontFace
{
    /// <summary>Advance of every glyph when no font could be read, as a share of the em.</summary>
    const float FallbackAdvance = 0.5f;

    readonly Dictionary<int, ushort> _glyphOfCodepoint;
    readonly ushort[] _advances;

    FontFace(string name, int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, ushort> glyphOfCodepoint, ushort[] advances)
    {
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOfCodepoint = glyphOfCodepoint;
        _advances = advances;
    }

    public string Name { get; }
    public int UnitsPerEm { get; }
    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascender { get; }
    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descender { get; }
    public int LineGap { get; }
    public bool IsFallback => _advances.Length == 0;

    /// <summary>A face that gives every character the same advance.</summary>
    public static FontFace Fallback(string name) => new(name, 1000, 800, -200, 0, [], []);

    /// <summary>Height of the glyph box of one line at an em size: ascender to descender.</summary>
    public float LineBoxHeight(float emSize) => (Ascender - Descender) * emSize / UnitsPerEm;

    /// <summary>Distance from one baseline to the next at an em size.</summary>
    public float LineStep(float emSize) => (Ascender - Descender + LineGap) * emSize / UnitsPerEm;

    /// <summary>What stands for a character the font lacks and has no near shape for.</summary>
    public const int MissingMark = 0x25CC;

    /// <summary>Characters the font lacks, drawn as the nearest shape it has.</summary>
    static readonly Dictionary<int, int> NearestShapes = new()
    {
        [0x232B] = 0x2190, // ⌫ erase to the left: ←
        // French's narrow no-break space before ! ? : ; is as wide as a thin space, and the line
        // breaker never splits at it.
        [0x202F] = 0x2009,
    };

    public float Advance(int codepoint, float emSize)
    {
        if (IsFallback) return FallbackAdvance * emSize;
        var glyph = _glyphOfCodepoint.GetValueOrDefault(Shown(codepoint));
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return advance * emSize / UnitsPerEm;
    }

    /// <summary>
    /// The character drawn for <paramref name="codepoint"/>: itself, its nearest shape when the font
    /// lacks it, or else the missing mark (a question mark in a font without that).
    /// </summary>
    public int Shown(int codepoint)
    {
        if (IsFallback || HasGlyph(codepoint)) return codepoint;
        if (NearestShapes.TryGetValue(codepoint, out var near) && HasGlyph(near)) return near;
        return Mark;
    }

    /// <summary>The missing mark, or a question mark in a font without it.</summary>
    public int Mark => HasGlyph(MissingMark) ? MissingMark : '?';

    /// <summary>Every character the font draws itself, in codepoint order.</summary>
    public IReadOnlyList<int> Codepoints => [.. _glyphOfCodepoint.Keys.Order()];

    public float Measure(ReadOnlySpan<char> text, float emSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, emSize);
        return width;
    }

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static FontFace Read(string name, byte[] data)
    {
        var tables = ReadTableDirectory(data);
        var head = Table(data, tables, "head");
        var hhea = Table(data, tables, "hhea");
        var hmtx = Table(data, tables, "hmtx");
        var cmap = Table(data, tables, "cmap");

        var unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0) throw new InvalidDataException("head table has zero units per em");
        var ascender = I16(hhea, 4);
        var descender = I16(hhea, 6);
        var lineGap = I16(hhea, 8);
        var metricCount = U16(hhea, 34);
        if (metricCount == 0 || hmtx.Length < metricCount * 4) throw new InvalidDataException("hmtx table is shorter than hhea says");

        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++) advances[i] = U16(hmtx, i * 4);
        return new FontFace(name, unitsPerEm, ascender, descender, lineGap, CharacterMap.Read(cmap), advances);
    }

    static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12) throw new InvalidDataException("file is too short for a font");
        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>();
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > data.Length) throw new InvalidDataException("table directory is cut short");
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = ((int)U32(data, record + 8), (int)U32(data, record + 12));
        }
        return tables;
    }

    static ReadOnlySpan<byte> Table(byte[] data, Dictionary<string, (int Offset, int Length)> tables, string tag)
    {
        if (!tables.TryGetValue(tag, out var table)) throw new InvalidDataException($"no {tag} table");
        if (table.Offset < 0 || table.Length < 0 || (long)table.Offset + table.Length > data.Length)
            throw new InvalidDataException($"{tag} table lies outside the file");
        return data.AsSpan(table.Offset, table.Length);
    }

    internal static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
    internal static short I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);
    internal static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
