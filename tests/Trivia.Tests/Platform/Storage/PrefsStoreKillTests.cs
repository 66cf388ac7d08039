using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.PrefsWriter;

namespace Trivia.Tests.Platform.Storage;

/// <summary>A writer killed at random moments never leaves a file that fails to parse or mixes two saves.</summary>
public sealed class PrefsStoreKillTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Reopening_after_a_kill_finds_the_last_save_whole()
    {
        var path = _folder.File(PrefsStore.FileName);
        var random = new System.Random(20261223);
        var lastSaved = 0;
        for (var round = 0; round < 6; round++)
        {
            var printed = KilledWriter.Run([path], TimeSpan.FromMilliseconds(random.Next(20, 300)));

            var log = Log.StartCapture();
            var store = new PrefsStore(path);
            Log.StopCapture();

            Assert.Empty(log);
            var counter = store.GetInt("counter");
            // The last printed counter was saved; the save after it may have finished unprinted.
            var last = printed.Count > 0 ? printed[^1] : lastSaved;
            Assert.InRange(counter, last, last + 1);
            if (counter == 0)
            {
                // Killed before its first save finished: no file at all, never a partial one.
                Assert.False(File.Exists(path));
                continue;
            }
            foreach (var (key, value) in PrefsWriterValues.For(counter))
                Assert.Equal(value, ValueOf(store, key, value));
            lastSaved = counter;
        }
        Assert.True(lastSaved > 0, "the writer never saved");
    }

    static object ValueOf(PrefsStore store, string key, object expected) => expected switch
    {
        int => store.GetInt(key, int.MinValue),
        float => store.GetFloat(key, float.NaN),
        _ => store.GetString(key, "<absent>"),
    };
}
