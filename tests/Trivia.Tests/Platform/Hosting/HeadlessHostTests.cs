/*
 * Covers the headless host that other tests stand on: the data folder it creates or is given, its
 * package folder, the lookup of nodes by path, and how Advance turns seconds into frames. Hosts
 * from TestHost.Create have one screen, "Test", which is why paths to nodes on it start with that
 * name. The audio test needs no host and drives RecordingAudioDevice directly.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Each_host_gets_a_fresh_data_folder_that_goes_with_it()
    {
        // Has no using, because the test disposes this host midway to see its folder disappear.
        var first = TestHost.Create();
        using var second = TestHost.Create();
        var folder = first.App.Options.DataFolder;

        Assert.True(Directory.Exists(folder));
        Assert.NotEqual(folder, second.App.Options.DataFolder);
        first.Dispose();
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_given_data_folder_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("trivia-kept-").FullName;
        try
        {
            // Creating and disposing is the whole test, so the configure action stays empty; a
            // folder supplied by the caller must outlive the host.
            new HeadlessHost(_ => { }, dataFolder: folder).Dispose();
            Assert.True(Directory.Exists(folder));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_package_folder_is_the_repository_assets_folder()
    {
        using var host = TestHost.Create();
        var package = host.App.Options.PackageFolder;

        Assert.Equal("assets", Path.GetFileName(package));
        // The solution file one level up tells the repository's folder from another that happens
        // to be called "assets".
        Assert.True(File.Exists(Path.Combine(package, "..", "TriviaClimb.slnx")));
    }

    [Theory]
    [InlineData("Test", "Test")]
    [InlineData("Test/Panel/Button", "Button")]
    [InlineData("Overlay/Spinner", "Spinner")]
    public void Nodes_are_found_by_their_path_of_names_from_the_roots(string path, string name)
    {
        using var host = TestHost.Create();
        host.Screen().Add(new Node("Panel")).Add(new Node("Button"));
        // A second root shows that the first name in a path chooses among the roots.
        host.App.Scenes.AddRoot(new Node("Overlay")).Add(new Node("Spinner"));

        Assert.Equal(name, host.Find(path)?.Name);
    }

    [Theory]
    [InlineData("Test/Missing")]
    [InlineData("Nowhere/Panel")]
    public void A_missing_path_finds_nothing_and_cannot_be_clicked(string path)
    {
        using var host = TestHost.Create();
        host.Screen().Add(new Node("Panel"));

        Assert.Null(host.Find(path));
        Assert.Throws<InvalidOperationException>(() => host.Click(path));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    public void Advancing_ticks_the_frames_the_seconds_take(float seconds, int frames)
    {
        using var host = TestHost.Create();

        // At 60 frames a second, 0.5 s takes 30 ticks; 0.01 s is only 0.6 of a frame and still
        // ticks once.
        host.Advance(seconds);

        Assert.Equal(frames, host.App.Time.FrameCount);
    }

    [Fact]
    public void The_recording_audio_device_remembers_every_voice()
    {
        var audio = new RecordingAudioDevice();
        var music = audio.Play("Music/theme.ogg", 0.5f, loop: true);
        var click = audio.Play("Sound/click.wav", 1f, loop: false);

        audio.Stop(click);
        audio.SetVolume(music, 0.2f);

        Assert.True(audio.IsPlaying(music));
        Assert.False(audio.IsPlaying(click));
        Assert.False(audio.IsPlaying(99));
        // A stopped voice stays in the list, and the order is that of the Play calls, so index 0
        // below is the music.
        Assert.Equal(["Music/theme.ogg", "Sound/click.wav"], audio.Voices.Select(v => v.ClipPath));
        Assert.Equal(0.2f, audio.Voices[0].Volume);
    }
}
