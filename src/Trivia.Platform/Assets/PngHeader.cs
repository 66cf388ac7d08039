using System.Buffers.Binary;

namespace Trivia.Platform.Assets;

/// <summary>Reads a PNG's pixel size from its header (signature, then the IHDR chunk) without decoding it.</summary>
static class PngHeader
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    const int HeaderLength = 24;

    /// <summary>The width and height, or null when the stream does not start like a PNG.</summary>
    public static (int Width, int Height)? ReadSize(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return null;
        if (!header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
