/*
 * Write emits a 44-byte RIFF header and then the samples, interleaved channel by channel,
 * replacing any file already at the path.
 */
using System.Text;

namespace SoundSynth.Audio;

/// <summary>Writes a canvas as 16-bit PCM WAV.</summary>
static class WavFile
{
    public static void Write(string path, Canvas canvas)
    {
        var channels = canvas.Channels.Length;
        var dataBytes = canvas.Length * channels * 2;
        using var writer = new BinaryWriter(File.Create(path), Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(canvas.SampleRate);
        writer.Write(canvas.SampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping keeps the cast within short: 1.5 becomes 32767 and -1.5 becomes -32767.
        for (var i = 0; i < canvas.Length; i++)
            foreach (var channel in canvas.Channels)
                writer.Write((short)Math.Round(Math.Clamp(channel[i], -1f, 1f) * 32767));
    }
}
