using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<LogLine> _log = Log.StartCapture();

    public void Dispose()
    {
        Log.StopCapture();
        _folder.Dispose();
    }

    PrefsStore Open() => PrefsStore.InFolder(_folder.Path);

    [Fact]
    public void Values_keep_their_kind_across_a_reopen()
    {
        var store = Open();
        store.SetInt("gold", int.MinValue);
        store.SetInt("level", 7);
        store.SetFloat("musicVolume", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.SetFloat("huge", float.MaxValue);
        store.SetString("playerName", "Çiğdem \"Ada\" 🦊");
        store.SetString("empty", "");
        Assert.True(store.Save());

        var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("gold"));
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.1f, reopened.GetFloat("musicVolume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(float.MaxValue, reopened.GetFloat("huge"));
        Assert.Equal("Çiğdem \"Ada\" 🦊", reopened.GetString("playerName"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "fallback"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_read_of_another_kind_or_an_absent_key_returns_the_default()
    {
        var store = Open();
        store.SetFloat("musicVolume", 0.5f);
        store.SetString("count", "3");

        Assert.Equal(-1, store.GetInt("musicVolume", -1));
        Assert.Equal(-1, store.GetInt("count", -1));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
        Assert.Equal("Player", store.GetString("absent", "Player"));
        Assert.False(store.HasKey("absent"));
    }

    [Fact]
    public void Writing_another_kind_replaces_the_value()
    {
        var store = Open();
        store.SetString("Hearts", "five");
        store.SetInt("Hearts", 5);
        store.Save();

        var reopened = Open();
        Assert.Equal(5, reopened.GetInt("Hearts"));
        Assert.Equal("none", reopened.GetString("Hearts", "none"));
    }

    [Fact]
    public void Deletions_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("b"));
    }

    [Theory]
    [InlineData(null, 2.9, false)]
    [InlineData(null, 3.0, true)]
    [InlineData(2.0, 4.9, false)]  // a later write restarts the wait
    [InlineData(2.0, 5.0, true)]
    public void Unsaved_writes_are_saved_a_delay_after_the_last_write(double? secondWriteAt, double checkAt, bool saved)
    {
        var store = Open();
        store.SetInt("gold", 1);
        for (var now = 0.0; now <= checkAt + 1e-9; now = Math.Round(now + 0.1, 1))
        {
            if (now == secondWriteAt) store.SetInt("gold", 2);
            store.Tick(now);
        }

        Assert.Equal(saved, File.Exists(store.FilePath));
        Assert.Equal(!saved, store.IsDirty);
    }

    [Fact]
    public void Flush_saves_what_is_unsaved()
    {
        var store = Open();
        store.SetString("guestUserId", "abc");
        store.Flush();

        Assert.Equal("abc", Open().GetString("guestUserId"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\":{\"int\":25")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"gold\":5}")]
    [InlineData("{\"gold\":{\"int\":\"five\"}}")]
    [InlineData("{\"gold\":{\"int\":1,\"float\":2}}")]
    [InlineData("{\"gold\":{\"long\":1}}")]
    [InlineData("{\"gold\":{}}")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_fresh(string content)
    {
        var path = _folder.Write(PrefsStore.FileName, content);

        var store = Open();

        Assert.False(store.HasKey("gold"));
        var line = Assert.Single(_log);
        Assert.Equal(LogLevel.Error, line.Level);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".corrupt-*"));
        Assert.Contains(Path.GetFileName(aside), line.Message);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));

        store.SetInt("gold", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("gold"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_and_the_old_file_and_retries()
    {
        var store = Open();
        store.SetInt("gold", 1);
        store.Save();
        // The temporary file's name taken by a folder makes every save fail, even for root.
        var blocker = Directory.CreateDirectory(store.FilePath + ".tmp");

        store.SetInt("gold", 2);
        Assert.False(store.Save());
        Assert.False(store.Save());
        store.Tick(0);
        store.Tick(10);

        Assert.Equal(2, store.GetInt("gold"));
        Assert.True(store.IsDirty);
        Assert.Equal(1, new PrefsStore(store.FilePath).GetInt("gold"));
        var error = Assert.Single(_log, line => line.Level == LogLevel.Error);
        Assert.Contains(store.FilePath, error.Message);

        blocker.Delete();
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("gold"));
    }

    [Fact]
    public void A_save_into_a_missing_data_folder_creates_it()
    {
        var store = PrefsStore.InFolder(_folder.File("not/yet"));
        store.SetInt("gold", 9);

        Assert.True(store.Save());
        Assert.Equal(9, PrefsStore.InFolder(_folder.File("not/yet")).GetInt("gold"));
    }
}
