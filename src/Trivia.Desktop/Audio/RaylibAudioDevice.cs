/*
 * Plays clips as numbered voices: Play starts a looped clip as a music stream or a one-shot as an
 * alias of a cached sound, files it in _voices and returns its id, which Stop, Pause, Resume,
 * SetVolume and IsPlaying look up. Play blocks on Ready until the background open has ended.
 * Update has to run each frame, since it refills the streams and releases finished effects. The
 * dictionaries carry no lock, so calls belong on one thread.
 */
using Raylib_cs;
using Trivia.Platform.Audio;
using Trivia.Platform.Runtime;

namespace Trivia.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Effects are loaded once and played through aliases, so the same effect
/// can overlap itself; looped clips stream as music and are fed every frame by <see cref="Update"/>.
/// Without a sound device everything is silent and one warning is logged.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// A null value marks a clip that could not be read, so later plays neither touch the file nor
    /// repeat the warning.
    /// </summary>
    readonly Dictionary<string, Sound?> _effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _lengths = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> _voices = [];
    readonly Task<bool> _opening;
    /// <summary>
    /// Incremented before use, so ids start at 1 and 0 is left to mean that nothing plays.
    /// </summary>
    int _lastVoice;

    /// <summary>
    /// Exactly one of Alias and Stream is set, by StartEffect or StartStream; the other methods
    /// test Stream first and rely on that when they unwrap Alias.
    /// </summary>
    sealed class Voice
    {
        public Sound? Alias;
        public Music? Stream;
        public bool Paused;
    }

    /// <summary>Opens the sound device in the background: probing it takes a while, and the window need not wait.</summary>
    public RaylibAudioDevice()
    {
        _opening = Task.Run(Open);
    }

    bool Ready => _opening.Result;

    static bool Open()
    {
        // Has to come before InitAudioDevice, whose probing is what makes ALSA print.
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return true;
        Log.Warning("No sound device: the game runs silent");
        return false;
    }

    public int Play(string clipPath, float volume, bool loop)
    {
        if (!Ready)
            return 0;
        var voice = loop ? StartStream(clipPath, volume) : StartEffect(clipPath, volume);
        if (voice is null)
            return 0;
        _voices[++_lastVoice] = voice;
        return _lastVoice;
    }

    Voice? StartEffect(string path, float volume)
    {
        if (Effect(path) is not { } sound)
            return null;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        return new Voice { Alias = alias };
    }

    static Voice? StartStream(string path, float volume)
    {
        var music = File.Exists(path) ? Raylib.LoadMusicStream(path) : default;
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Sound clip could not be read: {path}");
            return null;
        }
        // Music is a struct: the flag has to be set before the value is copied into the Voice that
        // Update passes on.
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        return new Voice { Stream = music };
    }

    Sound? Effect(string path)
    {
        if (_effects.TryGetValue(path, out var sound))
            return sound;
        sound = File.Exists(path) ? Raylib.LoadSound(path) : default(Sound);
        if (!Raylib.IsSoundValid(sound.Value))
        {
            Log.Warning($"Sound clip could not be read: {path}");
            sound = null;
        }
        return _effects[path] = sound;
    }

    /// <summary>Feeds the music streams and lets go of effects that have finished.</summary>
    public void Update()
    {
        // A paused effect also reports that it is not playing, so Paused keeps it from being
        // released here. Ids are gathered first because Stop removes from _voices.
        List<int>? finished = null;
        foreach (var (id, voice) in _voices)
        {
            if (voice.Stream is { } music)
                Raylib.UpdateMusicStream(music);
            else if (!voice.Paused && !Raylib.IsSoundPlaying(voice.Alias!.Value))
                (finished ??= []).Add(id);
        }
        finished?.ForEach(Stop);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        if (v.Stream is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else
        {
            Raylib.StopSound(v.Alias!.Value);
            Raylib.UnloadSoundAlias(v.Alias.Value);
        }
    }

    public void Pause(int voice) => Change(voice, v =>
    {
        v.Paused = true;
        if (v.Stream is { } music) Raylib.PauseMusicStream(music);
        else Raylib.PauseSound(v.Alias!.Value);
    });

    public void Resume(int voice) => Change(voice, v =>
    {
        v.Paused = false;
        if (v.Stream is { } music) Raylib.ResumeMusicStream(music);
        else Raylib.ResumeSound(v.Alias!.Value);
    });

    public void SetVolume(int voice, float volume) => Change(voice, v =>
    {
        if (v.Stream is { } music) Raylib.SetMusicVolume(music, volume);
        else Raylib.SetSoundVolume(v.Alias!.Value, volume);
    });

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && !v.Paused &&
        (v.Stream is { } music ? Raylib.IsMusicStreamPlaying(music) : Raylib.IsSoundPlaying(v.Alias!.Value));

    public float ClipLength(string clipPath)
    {
        if (_lengths.TryGetValue(clipPath, out var seconds))
            return seconds;
        var wave = File.Exists(clipPath) ? Raylib.LoadWave(clipPath) : default;
        // SampleCount 66150 at SampleRate 44100 gives 1.5 s; without the cast, integer division
        // would give 1. A missing or unreadable clip has length 0, and that is cached too.
        seconds = Raylib.IsWaveValid(wave) && wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0f;
        if (Raylib.IsWaveValid(wave))
            Raylib.UnloadWave(wave);
        return _lengths[clipPath] = seconds;
    }

    void Change(int voice, Action<Voice> change)
    {
        if (_voices.TryGetValue(voice, out var v))
            change(v);
    }

    /// <summary>
    /// Voices go before the sounds because aliases share their samples, and the device closes last.
    /// Reading Ready waits for an open that is still running.
    /// </summary>
    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToList())
            Stop(id);
        foreach (var sound in _effects.Values)
            if (sound is { } s)
                Raylib.UnloadSound(s);
        _effects.Clear();
        if (Ready)
            Raylib.CloseAudioDevice();
    }
}
