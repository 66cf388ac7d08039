using System.Buffers.Binary;
using System.Text;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Assets;

/// <summary>The shipped package holds every clip the game plays by name (tools/SoundSynth writes them).</summary>
public sealed class PackageAudioTests
{
    readonly Resources _resources = new(new PackageFolder(PackageFolders.Repository()));

    [Theory]
    [InlineData("IconSelection")]
    [InlineData("ModSelection")]
    [InlineData("AnswerSelection")]
    [InlineData("AnswerCorrect")]
    [InlineData("AnswerWrong")]
    [InlineData("JokerSound")]
    [InlineData("CashOut")]
    [InlineData("MapCompleted")]
    [InlineData("ReviveHeart")]
    [InlineData("RewardSoundFaster")]
    [InlineData("RewardSound")]
    [InlineData("WheelSpin")]
    [InlineData("BoxOpening")]
    [InlineData("PointerHit")]
    [InlineData("WheelTick")]
    [InlineData("BallShuffle")]
    public void Every_effect_is_a_short_16_bit_wav(string name)
    {
        var clip = _resources.LoadClip("Sound", name);

        Assert.NotNull(clip);
        var wav = WavHeader.Read(clip.Path);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.InRange(wav.Seconds, 0.03, 3);
    }

    [Theory]
    [InlineData("MainTheme")]
    [InlineData("GameTheme")]
    public void Both_music_loops_last_at_least_thirty_seconds(string name)
    {
        var clip = _resources.LoadClip("Music", name);

        Assert.NotNull(clip);
        var wav = WavHeader.Read(clip.Path);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.InRange(wav.SampleRate, 32000, 44100);
        Assert.True(wav.Seconds >= 30, $"{name} lasts {wav.Seconds:0.0} s");
    }

    /// <summary>The fields of a canonical PCM WAV header that tell its format and length.</summary>
    readonly record struct WavHeader(int SampleRate, int BitsPerSample, double Seconds)
    {
        public static WavHeader Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            var span = bytes.AsSpan();
            var byteRate = BinaryPrimitives.ReadInt32LittleEndian(span[28..]);
            var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
            return new WavHeader(BinaryPrimitives.ReadInt32LittleEndian(span[24..]), BinaryPrimitives.ReadInt16LittleEndian(span[34..]), (double)dataBytes / byteRate);
        }
    }
}
