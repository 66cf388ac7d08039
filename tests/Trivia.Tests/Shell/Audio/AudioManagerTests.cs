/*
 * Tests the audio manager against a device that records voices instead of playing sound. The
 * constructor writes empty clip files into a temporary package and starts a host whose first
 * screen contains a manager with one extra clip from its layout. Tests then call that manager
 * through its static instance and read the effect from the device's voices. Settings and manager
 * share one settings object, so a test can change volumes behind the manager's back or through the
 * setters.
 */
using System.Globalization;
using Trivia.Data;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Shell.Audio;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Shell.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Click is there twice with different extensions, and MainTheme also exists as a layout clip,
    /// so both maps have a name clash to settle.
    /// </summary>
    static readonly string[] PackageClips =
        ["Music/MainTheme.ogg", "Music/GameTheme.wav", "Sound/CashOut.wav", "Sound/JokerSound.wav", "Sound/Click.ogg", "Sound/Click.wav"];

    readonly TempFolder _package = new();
    readonly SettingsConfig _settings = new() { languages = [new LanguageSetting { fullName = "English", shortName = "en" }] };
    readonly AudioClip _layoutTheme;
    readonly HeadlessHost _host;

    public AudioManagerTests()
    {
        // The files can be empty because only their names and paths are checked. They are written
        // before the host starts, since the manager's maps are filled from them.
        foreach (var clip in PackageClips) _package.Write("audio/" + clip, "");
        _layoutTheme = new AudioClip("MainTheme", _package.Write("layout/MainTheme.wav", ""));
        _host = new HeadlessHost(app =>
        {
            app.Services.Register(new Resources(new PackageFolder(_package.Path)));
            _settings.LoadSettings(PrefsStore.For(app), _ => { }, CultureInfo.InvariantCulture);
            app.Scenes.Register("FirstScene", FirstScene);
            app.Scenes.Register("MainScene", () => new Node("MainScene"));
        });
    }

    /// <summary>
    /// Registered as a factory, so each load of the first screen builds another manager, which is
    /// what the survival test relies on.
    /// </summary>
    Node FirstScene()
    {
        var screen = new Node("FirstScene");
        var audio = screen.Add(AudioManagerLayout.Build(_settings));
        audio.GetComponent<AudioManager>()!.musicClips.Add(_layoutTheme);
        return screen;
    }

    AudioManager Audio => AudioManager.Instance!;
    RecordingAudioDevice Device => _host.Audio;
    /// <summary>
    /// Evaluated anew at each use, so it shows the voices playing at that moment and not those of
    /// an earlier call.
    /// </summary>
    IEnumerable<RecordingAudioDevice.Voice> Playing => Device.Voices.Where(voice => voice.Playing);

    public void Dispose()
    {
        // The host goes first, so nothing of the app is running when its package folder is
        // removed.
        _host.Dispose();
        _package.Dispose();
    }

    [Fact]
    public void The_first_manager_survives_screen_changes_and_a_later_one_removes_itself()
    {
        var first = Audio;

        _host.App.Scenes.LoadScene("MainScene");
        // Returning to the first screen builds a second manager. It must leave the screen and the
        // static instance must not change, or there would be two players.
        _host.App.Scenes.LoadScene("FirstScene");

        Assert.Same(first, AudioManager.Instance);
        Assert.False(first.Node.IsDestroyed);
        Assert.Null(_host.Find("FirstScene/AudioManager"));
        Assert.Equal(1, _host.App.Scenes.Roots.Count(root => root.Name == "AudioManager"));
    }

    [Fact]
    public void The_maps_hold_the_package_clips_a_later_clip_replacing_an_earlier_one_of_its_name()
    {
        Assert.Equal(["GameTheme", "MainTheme"], Audio.musicDict.Keys.Order());
        Assert.Equal(["CashOut", "Click", "JokerSound"], Audio.sfxDict.Keys.Order());
        // The package's MainTheme.ogg wins over the layout's MainTheme.wav in the map, while the
        // clip list still begins with the layout clip.
        Assert.Equal(_package.File("audio/Music/MainTheme.ogg"), Audio.musicDict["MainTheme"].Path);
        Assert.Equal(_package.File("audio/Sound/Click.wav"), Audio.sfxDict["Click"].Path);
        Assert.Equal(_layoutTheme, Audio.musicClips[0]);
    }

    [Fact]
    public void Music_plays_one_track_at_a_time()
    {
        Audio.PlayMusic("MainTheme", loop: true);
        Audio.PlayMusic("GameTheme", loop: false);

        var track = Assert.Single(Playing);
        Assert.Equal((_package.File("audio/Music/GameTheme.wav"), false), (track.ClipPath, track.Loop));
        Assert.True(Audio.IsMusicPlaying());

        Audio.StopMusic();

        Assert.Empty(Playing);
        Assert.False(Audio.IsMusicPlaying());
    }

    [Fact]
    public void An_unknown_track_leaves_the_music_stopped()
    {
        Audio.PlayMusic("MainTheme", loop: true);

        // The unknown name still stops the track that was playing; it is not a request without
        // effect.
        Audio.PlayMusic("NoSuchTheme", loop: true);

        Assert.Empty(Playing);
        Assert.False(Audio.IsMusicPlaying());
    }

    [Fact]
    public void Effects_overlap_and_an_unknown_effect_does_nothing()
    {
        Audio.PlayMusic("MainTheme", loop: true);
        Audio.PlaySFX("CashOut");
        Audio.PlaySFX("CashOut");
        Audio.PlaySFX("NoSuchSound");
        // MainTheme exists only as music, so as an effect it is unknown too. That leaves three
        // voices: one track and two overlapping CashOut effects.
        Audio.PlaySFX("MainTheme");

        Assert.Equal(3, Playing.Count());
        Assert.Equal(2, Playing.Count(voice => voice.ClipPath.EndsWith("CashOut.wav")));
        Assert.DoesNotContain(_host.App.LogLines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Volumes_are_applied_from_the_settings_only_when_asked()
    {
        // Writing the fields directly tells nobody, so voices start at full volume.
        // ApplyVolumeSettings then changes the sources and also the voices already running.
        _settings.musicVolume = 0.3f;
        _settings.soundFxVolume = 0.8f;
        Audio.PlayMusic("MainTheme", loop: true);
        Audio.PlaySFX("CashOut");
        Assert.All(Playing, voice => Assert.Equal(1f, voice.Volume));

        Audio.ApplyVolumeSettings();

        Assert.Equal((0.3f, 0.8f), (Audio.musicSource.Volume, Audio.sfxSource.Volume));
        Assert.Equal([0.3f, 0.8f], Playing.Select(voice => voice.Volume));
    }

    [Fact]
    public void Saving_a_volume_in_the_settings_reaches_the_players()
    {
        // Unlike a direct write to the fields, the setters pass the new volume on to the manager,
        // so no apply call is needed.
        _settings.SetSoundFxVolume(0.4f);
        _settings.SetMusicVolume(0.6f);

        Assert.Equal((0.6f, 0.4f), (Audio.musicSource.Volume, Audio.sfxSource.Volume));
    }

    [Fact]
    public void Silent_music_does_not_count_as_playing()
    {
        _settings.musicVolume = 0f;
        Audio.UpdateVolumeSettings();

        Audio.PlayMusic("MainTheme", loop: true);

        // The source itself is running; IsMusicPlaying also looks at the volume, so at 0 it
        // answers false.
        Assert.True(Audio.musicSource.IsPlaying);
        Assert.False(Audio.IsMusicPlaying());
    }

    [Fact]
    public void Muting_and_restoring_puts_back_the_volume_found_even_after_the_settings_changed()
    {
        _settings.musicVolume = 0.5f;
        Audio.ApplyVolumeSettings();
        Audio.PlayMusic("MainTheme", loop: true);

        // Muting remembers the volume in force, 0.5, and that music was playing. Restoring uses
        // that memory, so the 0.9 written in between is ignored.
        Audio.SetMusicVolume(0f);
        Assert.Equal(0f, Assert.Single(Playing).Volume);
        _settings.musicVolume = 0.9f;
        Audio.RestoreMusicVolume();

        Assert.True(Audio.WasMusicPlayingBeforeAd());
        Assert.Equal(0.5f, Assert.Single(Playing).Volume);
    }

    [Fact]
    public void Muting_without_music_clears_the_flag_so_nothing_is_restored()
    {
        Audio.PlayMusic("MainTheme", loop: true);
        Audio.SetMusicVolume(0f);
        Assert.True(Audio.WasMusicPlayingBeforeAd());
        Audio.StopMusic();

        // The first mute set the flag while music played. Muting again after the stop must clear
        // it, and the restore then leaves the volume at 0.
        Audio.SetMusicVolume(0f);
        Audio.RestoreMusicVolume();

        Assert.False(Audio.WasMusicPlayingBeforeAd());
        Assert.Equal(0f, Audio.musicSource.Volume);
    }
}
