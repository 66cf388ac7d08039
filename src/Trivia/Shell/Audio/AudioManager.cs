using Trivia.Data;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Audio;

/// <summary>
/// The app-wide sound: one music track at a time and overlapping effects, each clip found by its
/// name; volumes come from the settings. A clip that is not there is simply not played.
/// </summary>
public sealed class AudioManager : AppSingleton<AudioManager>
{
    public const string MusicFolder = "Music";
    public const string SoundFolder = "Sound";

    readonly Dictionary<string, AudioClip> _musicDict = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> _sfxDict = new(StringComparer.Ordinal);

    public required SoundPlayer musicSource { get; init; }
    public required SoundPlayer sfxSource { get; init; }
    public required SettingsConfig settings { get; init; }
    /// <summary>Clips set by the layout; the package's "Music" clips are appended at creation.</summary>
    public List<AudioClip> musicClips { get; init; } = [];
    /// <summary>Clips set by the layout; the package's "Sound" clips are appended at creation.</summary>
    public List<AudioClip> sfxClips { get; init; } = [];
    public IReadOnlyDictionary<string, AudioClip> musicDict => _musicDict;
    public IReadOnlyDictionary<string, AudioClip> sfxDict => _sfxDict;
    /// <summary>Music volume before the last muting.</summary>
    public float previousMusicVolume { get; private set; }
    /// <summary>Whether the last muting found music playing.</summary>
    public bool wasMusicPlayingBeforeAd { get; private set; }

    protected override void AwakeAsInstance(App app)
    {
        var resources = Resources.For(app);
        musicClips.AddRange(resources.LoadAllClips(MusicFolder));
        sfxClips.AddRange(resources.LoadAllClips(SoundFolder));
        // A later clip of the same name replaces the earlier one.
        foreach (var clip in musicClips) _musicDict[clip.Name] = clip;
        foreach (var clip in sfxClips) _sfxDict[clip.Name] = clip;
        settings.VolumesChanged += ApplyVolumeSettings;
    }

    protected override void OnDestroy() => settings.VolumesChanged -= ApplyVolumeSettings;

    public void PlayMusic(string name, bool loop)
    {
        if (musicSource.IsPlaying) musicSource.Stop();
        if (!_musicDict.TryGetValue(name, out var clip)) return;
        musicSource.Clip = clip;
        musicSource.Loop = loop;
        musicSource.Play();
    }

    public void StopMusic() => musicSource.Stop();

    public void PlaySFX(string name)
    {
        if (_sfxDict.TryGetValue(name, out var clip)) sfxSource.PlayOneShot(clip);
    }

    public void ApplyVolumeSettings()
    {
        musicSource.Volume = settings.musicVolume;
        sfxSource.Volume = settings.soundFxVolume;
    }

    /// <summary>The settings screen calls this while a slider moves.</summary>
    public void UpdateVolumeSettings() => ApplyVolumeSettings();

    /// <summary>Music counts as playing only when it can be heard.</summary>
    public bool IsMusicPlaying() => musicSource.IsPlaying && musicSource.Volume > 0;

    /// <summary>Mutes (or turns down) playing music before an advert, remembering the volume to restore.</summary>
    public void SetMusicVolume(float volume)
    {
        wasMusicPlayingBeforeAd = IsMusicPlaying();
        if (!wasMusicPlayingBeforeAd) return;
        previousMusicVolume = musicSource.Volume;
        musicSource.Volume = volume;
    }

    /// <summary>Puts back the volume of the last muting that found music playing.</summary>
    public void RestoreMusicVolume()
    {
        if (wasMusicPlayingBeforeAd) musicSource.Volume = previousMusicVolume;
    }

    public bool WasMusicPlayingBeforeAd() => wasMusicPlayingBeforeAd;
}
