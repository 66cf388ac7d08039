/*
 * Checks the audio device's clip lengths and its handling of missing files. The clips are written
 * by Wav into a temporary folder; xUnit creates a new instance for each case, so each has its own
 * folder, deleted in Dispose.
 */
using System.Text;
using Trivia.Desktop.Audio;

namespace Trivia.Desktop.Tests.Audio;

public sealed class RaylibAudioDeviceTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("trivia-audio-").FullName;

    [Theory]
    [InlineData(1, 22050, 0.5f)]
    [InlineData(2, 44100, 1.25f)]
    public void A_clip_knows_its_length_in_seconds_whatever_its_channels(int channels, int rate, float seconds)
    {
        var path = Wav(channels, rate, seconds);
        using var device = new RaylibAudioDevice();

        Assert.Equal(seconds, device.ClipLength(path), 3);
    }

    /// <summary>
    /// Play answers 0 when no voice started, so 0 must also be accepted by IsPlaying, Stop and
    /// Pause without throwing.
    /// </summary>
    [Fact]
    public void A_missing_clip_plays_no_voice_and_has_no_length()
    {
        using var device = new RaylibAudioDevice();
        var missing = Path.Combine(_folder, "nothing.wav");

        Assert.Equal(0, device.Play(missing, 1f, loop: false));
        Assert.Equal(0, device.Play(missing, 1f, loop: true));
        Assert.False(device.IsPlaying(0));
        Assert.Equal(0f, device.ClipLength(missing));
        device.Stop(0);
        device.Pause(0);
    }

    /// <summary>A silent 16-bit PCM file.</summary>
    string Wav(int channels, int rate, float seconds)
    {
        // Two bytes per sample and channel: 0.5 seconds of mono at 22050 is 11025 frames and 22050
        // bytes; 1.25 seconds of stereo at 44100 is 55125 frames and 220500 bytes.
        var frames = (int)(rate * seconds);
        var dataBytes = frames * channels * 2;
        var path = Path.Combine(_folder, $"{channels}-{rate}.wav");
        using var w = new BinaryWriter(File.Create(path));
        // The RIFF size leaves out its own first 8 bytes, so the 44-byte header counts as 36.
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + dataBytes); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(rate); w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(dataBytes); w.Write(new byte[dataBytes]);
        return path;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
