/*
 * Loads each named sound and music clip from the repository's own package folders and checks its
 * WAV header. The theory rows give folder, clip name and allowed length in seconds; a missing clip
 * fails on the null check before its file is read. WavHeader takes sample rate, bit depth and
 * length straight from fixed byte offsets, without decoding sound.
 */
using System.Buffers.Binary;
using System.Text;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Assets;

/// <summary>The shipped package holds every clip the game plays by name (tools/SoundSynth writes them).</summary>
public sealed class PackageAudioTests
{
    readonly Resources _resources = new(new PackageFolder(PackageFolders.Repository()));

    [Theory]
    [InlineData("Sound", "IconSelection", 0.03, 3)]
    [InlineData("Sound", "ModSelection", 0.03, 3)]
    [InlineData("Sound", "AnswerSelection", 0.03, 3)]
    [InlineData("Sound", "AnswerCorrect", 0.03, 3)]
    [InlineData("Sound", "AnswerWrong", 0.03, 3)]
    [InlineData("Sound", "JokerSound", 0.03, 3)]
    [InlineData("Sound", "CashOut", 0.03, 3)]
    [InlineData("Sound", "MapCompleted", 0.03, 3)]
    [InlineData("Sound", "ReviveHeart", 0.03, 3)]
    [InlineData("Sound", "RewardSoundFaster", 0.03, 3)]
    [InlineData("Sound", "RewardSound", 0.03, 3)]
    [InlineData("Sound", "WheelSpin", 0.03, 3)]
    [InlineData("Sound", "BoxOpening", 0.03, 3)]
    [InlineData("Sound", "PointerHit", 0.03, 3)]
    [InlineData("Sound", "WheelTick", 0.03, 3)]
    [InlineData("Sound", "BallShuffle", 0.03, 3)]
    // Music loops run long enough not to tire the ear.
    [InlineData("Music", "MainTheme", 30, 120)]
    [InlineData("Music", "GameTheme", 30, 120)]
    public void Every_named_clip_is_a_16_bit_wav_of_its_length(string folder, string name, double minSeconds, double maxSeconds)
    {
        var clip = _resources.LoadClip(folder, name);

        Assert.NotNull(clip);
        var wav = WavHeader.Read(clip.Path);
        Assert.Equal(16, wav.BitsPerSample);
        // Both ends of the range are included, so 32000 and 44100 Hz themselves pass.
        Assert.InRange(wav.SampleRate, 32000, 44100);
        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
    }

    /// <summary>The fields of a canonical PCM WAV header that tell its format and length.</summary>
    readonly record struct WavHeader(int SampleRate, int BitsPerSample, double Seconds)
    {
        /// <summary>
        /// Requires the plain 44-byte header, with the fmt chunk first and the data chunk right
        /// after it; only then does offset 40 hold the size of the sound data. The length is data
        /// bytes divided by bytes per second: 16-bit mono at 44100 Hz uses 88200 bytes a second, so
        /// 264600 data bytes last 3 seconds.
        /// </summary>
        public static WavHeader Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // Bytes 4 to 7 hold the RIFF size, which is not checked.
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            var span = bytes.AsSpan();
            var byteRate = BinaryPrimitives.ReadInt32LittleEndian(span[28..]);
            var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
            return new WavHeader(BinaryPrimitives.ReadInt32LittleEndian(span[24..]), BinaryPrimitives.ReadInt16LittleEndian(span[34..]), (double)dataBytes / byteRate);
        }
    }
}
