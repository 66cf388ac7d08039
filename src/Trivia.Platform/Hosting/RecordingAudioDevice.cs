using Trivia.Platform.Audio;

namespace Trivia.Platform.Hosting;

/// <summary>A sound device that plays nothing and remembers what it was asked, for tests to read.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed record Voice(int Id, string ClipPath, bool Loop)
    {
        public float Volume { get; set; }
        public bool Playing { get; set; } = true;
        public bool Paused { get; set; }
    }

    readonly List<Voice> _voices = [];

    /// <summary>Every voice started, in order, stopped ones included.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Clip lengths to report; unknown clips have length 0.</summary>
    public Dictionary<string, float> ClipLengths { get; } = [];

    public int Play(string clipPath, float volume, bool loop)
    {
        var voice = new Voice(_voices.Count + 1, clipPath, loop) { Volume = volume };
        _voices.Add(voice);
        return voice.Id;
    }

    public void Stop(int voice) => With(voice, v => v.Playing = false);
    public void Pause(int voice) => With(voice, v => v.Paused = true);
    public void Resume(int voice) => With(voice, v => v.Paused = false);
    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);
    public bool IsPlaying(int voice) => Find(voice) is { Playing: true, Paused: false };
    public float ClipLength(string clipPath) => ClipLengths.GetValueOrDefault(clipPath);

    Voice? Find(int id) => id >= 1 && id <= _voices.Count ? _voices[id - 1] : null;

    void With(int id, Action<Voice> change)
    {
        if (Find(id) is { } voice) change(voice);
    }
}
