/*
 * Checks that the app's own store saves without being asked, about a second after a write and when
 * the host is disposed, by opening a second store on the same folder.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Storage;

/// <summary>The app's store saves by itself on frames and on quit.</summary>
public sealed class AppPrefsTests : IDisposable
{
    readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    HeadlessHost Host() => new(app => app.Scenes.Register("Test", () => new Node("Test")), dataFolder: _data.Path);

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void An_unsaved_write_reaches_the_disk_a_second_later(float seconds, bool saved)
    {
        using var host = Host();
        PrefsStore.For(host.App).SetInt("gold", 40);

        host.Advance(seconds);
        // The save may still be under way; waiting lets the read below see its result.
        PrefsStore.For(host.App).WaitForWrites();

        Assert.Equal(saved ? 40 : 0, PrefsStore.InFolder(_data.Path).GetInt("gold"));
    }

    [Fact]
    public void Quitting_saves_the_unsaved_writes()
    {
        // The inner block disposes the host before the file is read. One frame is far short of the
        // save delay, so the value has to come from the quit.
        using (var host = Host())
        {
            Assert.Same(PrefsStore.For(host.App), PrefsStore.Current);
            PrefsStore.Current.SetString("playerName", "Ada");
            host.Frame();
        }

        Assert.Equal("Ada", PrefsStore.InFolder(_data.Path).GetString("playerName"));
    }
}
