using Trivia.Platform.Assets;
using Trivia.Platform.Audio;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Audio;

/// <summary>
/// A sound player on a node, over the app's sound device: one clip of its own (started by
/// <see cref="Play"/>) and any number of overlapping one-shots. Its volume applies to all of them.
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    readonly List<int> _oneShots = [];
    int _voice;
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            foreach (var voice in Voices()) Device?.SetVolume(voice, value);
        }
    }

    /// <summary>Whether the player's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _voice != 0 && Device?.IsPlaying(_voice) == true;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what the player's own voice played.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is not null) _voice = Device?.Play(Clip.Path, _volume, Loop) ?? 0;
    }

    /// <summary>Plays a clip once over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.RemoveAll(voice => Device?.IsPlaying(voice) != true);
        if (Device?.Play(clip.Path, _volume, loop: false) is > 0 and var voice) _oneShots.Add(voice);
    }

    /// <summary>Stops everything the player plays.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var voice in _oneShots) Device?.Stop(voice);
        _oneShots.Clear();
    }

    protected override void OnDestroy() => Stop();

    static IAudioDevice? Device => App.Current.Options.Audio;

    IEnumerable<int> Voices() => _voice == 0 ? _oneShots : _oneShots.Prepend(_voice);

    void StopVoice()
    {
        if (_voice != 0) Device?.Stop(_voice);
        _voice = 0;
    }
}
