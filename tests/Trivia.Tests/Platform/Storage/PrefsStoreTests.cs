/*
 * Checks a key-value store that keeps its values in one file with a backup beside it. Values
 * change in memory first and reach the disk through Flush, which reports success, through Save,
 * which needs WaitForWrites before the file is read, or through Tick, which saves after a delay.
 * Tests write with one store and open a second on the same folder to see what was really saved. On
 * opening, Origin tells whether the values came from the file, the backup or neither. The log is
 * captured throughout, so a test can also demand silence.
 */
using Trivia.Platform.Runtime;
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

    /// <summary>
    /// Opens the folder afresh, so a later call sees what was saved and not the first store's
    /// memory.
    /// </summary>
    PrefsStore Open() => PrefsStore.InFolder(_folder.Path);

    [Fact]
    public void Values_keep_their_kind_across_a_reopen()
    {
        var store = Open();
        store.SetInt("gold", int.MinValue);
        store.SetInt("level", 7);
        store.SetFloat("musicVolume", 0.1f);
        // Edge cases for a text format: JSON has no number for NaN, and float.MaxValue must not
        // come back as infinity.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("huge", float.MaxValue);
        store.SetString("playerName", "Çiğdem \"Ada\" 🦊");
        store.SetString("empty", "");
        Assert.True(store.Flush());

        var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("gold"));
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.1f, reopened.GetFloat("musicVolume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(float.MaxValue, reopened.GetFloat("huge"));
        Assert.Equal("Çiğdem \"Ada\" 🦊", reopened.GetString("playerName"));
        Assert.True(reopened.HasKey("empty"));
        // The fallback differs from the stored text, so it would show if the key were taken as
        // absent.
        Assert.Equal("", reopened.GetString("empty", "fallback"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_read_of_another_kind_or_an_absent_key_returns_the_default()
    {
        var store = Open();
        store.SetFloat("musicVolume", 0.5f);
        store.SetString("count", "3");

        // No conversion is tried: 0.5 is not cut to 0 and the text 3 is not parsed, so both reads
        // give the default.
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
        store.Flush();

        var reopened = Open();
        Assert.Equal(5, reopened.GetInt("Hearts"));
        // A key holds one value of one kind, so asking for the former kind gives the default.
        Assert.Equal("none", reopened.GetString("Hearts", "none"));
    }

    [Fact]
    public void Deletions_persist()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        store.DeleteKey("a");
        store.Flush();
        Assert.False(Open().HasKey("a"));
        // Shows that deleting one key leaves the other, and that b is there for DeleteAll to
        // remove.
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Flush();
        Assert.False(Open().HasKey("b"));
    }

    [Theory]
    [InlineData(null, 0.9, false)]
    [InlineData(null, 1.0, true)]
    [InlineData(0.5, 0.9, false)]
    [InlineData(0.5, 1.0, true)] // later writes do not put the save off: a steady stream of them is still saved
    public void Unsaved_writes_are_saved_a_delay_after_the_first_of_them(double? secondWriteAt, double checkAt, bool saved)
    {
        var store = Open();
        store.SetInt("gold", 1);
        // Ticks at 0, 0.1, 0.2 and so on up to checkAt. Rounding keeps errors from adding up and
        // lets a step match secondWriteAt exactly; the 1e-9 keeps the last tick in. A null
        // secondWriteAt equals no time, so those cases write once.
        for (var now = 0.0; now <= checkAt + 1e-9; now = Math.Round(now + 0.1, 1))
        {
            if (now == secondWriteAt) store.SetInt("gold", 2);
            // SetInt is given no time, so the delay runs from the tick at 0. With a second write
            // at 0.5 the save still comes at 1.0, not at 1.5.
            store.Tick(now);
        }
        store.WaitForWrites();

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

    /// <summary>
    /// The contents break different rules: cut off, not JSON, JSON but no object, an entry that is
    /// no object, a value of the wrong type, two kinds at once, an unknown kind, or none. One bad
    /// entry is enough to reject the whole file.
    /// </summary>
    public static TheoryData<string> DamagedContents =>
    [
        "", "{\"gold\":{\"int\":25", "not json at all", "null", "[1,2,3]", "{\"gold\":5}", "{\"gold\":{\"int\":\"five\"}}",
        "{\"gold\":{\"int\":1,\"float\":2}}", "{\"gold\":{\"long\":1}}", "{\"gold\":{}}", "\u0007\u00ff\u0000\u0042 random",
    ];

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_without_a_backup_is_kept_aside_and_the_store_starts_fresh(string content)
    {
        // Written straight to the disk with no save before it, so there is no backup to fall back
        // on.
        var path = _folder.Write(PrefsStore.FileName, content);

        var store = Open();

        Assert.False(store.HasKey("gold"));
        Assert.Equal(PrefsOrigin.Lost, store.Origin);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".corrupt-*"));
        Assert.Contains(_log, line => line.Level == LogLevel.Error && line.Message.Contains(Path.GetFileName(aside)));
        // The file set aside keeps its content unchanged and the error line names it, so the data
        // can still be found.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));

        store.SetInt("gold", 3);
        Assert.True(store.Flush());
        Assert.Equal(3, Open().GetInt("gold"));
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_restored_from_the_backup_of_the_last_good_save(string content)
    {
        var store = Open();
        store.SetInt("gold", 4321);
        // Flush writes the backup too, so damaging just the main file afterwards leaves 4321
        // recoverable.
        store.Flush();
        _folder.Write(PrefsStore.FileName, content);

        var reopened = Open();

        Assert.Equal(PrefsOrigin.Backup, reopened.Origin);
        Assert.Equal(4321, reopened.GetInt("gold"));
        // The file itself is written again at the first save.
        Assert.True(reopened.Flush());
        // File and not Backup: the flush wrote the main file although no value had changed since
        // the restore.
        Assert.Equal(PrefsOrigin.File, Open().Origin);
        Assert.Equal(4321, Open().GetInt("gold"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_and_saving_works_again()
    {
        var store = Open();
        store.SetInt("gold", 77);
        store.Flush();
        File.Delete(store.FilePath);
        // The file had to go first, as a folder cannot take a name in use. The inner folder makes
        // this one non-empty, so it has to be moved aside whole.
        Directory.CreateDirectory(Path.Combine(store.FilePath, "inside"));

        var reopened = Open();

        Assert.Equal(PrefsOrigin.Backup, reopened.Origin);
        Assert.Equal(77, reopened.GetInt("gold"));
        Assert.Single(Directory.GetDirectories(_folder.Path, PrefsStore.FileName + ".corrupt-*"));
        reopened.SetInt("gold", 78);
        Assert.True(reopened.Flush());
        Assert.Equal(78, Open().GetInt("gold"));
    }

    [Fact]
    public void A_file_over_the_sane_size_is_set_aside_unread()
    {
        var path = _folder.File(PrefsStore.FileName);
        // Setting the length gives a file one byte over the limit without writing any content, and
        // the using closes it before the store opens it.
        using (var file = File.Create(path)) file.SetLength(PrefsDisk.MaxFileBytes + 1);

        var store = Open();

        Assert.Equal(PrefsOrigin.Lost, store.Origin);
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Only_a_folder_with_neither_file_nor_backup_is_new()
    {
        Assert.Equal(PrefsOrigin.New, Open().Origin);

        var store = Open();
        store.SetInt("gold", 5);
        store.Flush();
        File.Delete(store.FilePath);

        // With the main file gone, the backup alone keeps this folder from counting as new.
        var restored = Open();
        Assert.Equal(PrefsOrigin.Backup, restored.Origin);
        Assert.Equal(5, restored.GetInt("gold"));
    }

    [Fact]
    public void Saves_in_a_row_land_in_order_and_the_latest_wins()
    {
        var store = Open();
        for (var i = 1; i <= 200; i++)
        {
            store.SetInt("counter", i);
            // The text is as long as the counter, so a file mixing two saves would show two
            // different numbers.
            store.SetString("text", new string('x', i));
            store.Save();
        }
        // Save does not wait for the disk, so the files are final only after this call.
        store.WaitForWrites();

        var reopened = Open();
        Assert.Equal(200, reopened.GetInt("counter"));
        Assert.Equal(200, reopened.GetString("text").Length);
        Assert.Equal(File.ReadAllBytes(store.FilePath), File.ReadAllBytes(store.BackupPath));
    }

    [Fact]
    public void Changes_saved_together_reach_the_disk_in_one_write()
    {
        var store = Open();
        // Saving is held back until the callback ends, so the file does not get challenge_0 at 500
        // without gold at 1500.
        store.SaveTogether(() =>
        {
            store.SetInt("challenge_0", 500);
            // A save asked for inside waits for the end.
            store.Save();
            Assert.True(store.IsDirty);
            store.SetInt("gold", 1500);
        });
        // The store counts as clean once the save is handed over, which is why the wait still
        // follows.
        Assert.False(store.IsDirty);
        store.WaitForWrites();

        var reopened = Open();
        Assert.Equal((500, 1500), (reopened.GetInt("challenge_0"), reopened.GetInt("gold")));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_and_the_old_file_and_retries()
    {
        var store = Open();
        store.SetInt("gold", 1);
        store.Flush();
        // The temporary file's name taken by a folder makes every save fail, even for root.
        var blocker = Directory.CreateDirectory(store.FilePath + ".tmp");

        store.SetInt("gold", 2);
        Assert.False(store.Flush());
        // A second failure in a row must add no second error line, which the Assert.Single below
        // checks.
        Assert.False(store.Flush());
        Assert.NotNull(store.SaveError);
        Assert.True(store.IsDirty);

        Assert.Equal(2, store.GetInt("gold"));
        // Another store on the same path reads the disk, which still has 1 while memory has 2.
        Assert.Equal(1, new PrefsStore(store.FilePath).GetInt("gold"));
        var error = Assert.Single(_log, line => line.Level == LogLevel.Error);
        Assert.Contains(store.FilePath, error.Message);

        // The delayed save keeps trying until the disk takes it.
        blocker.Delete();
        // The first tick starts the delay and the second, one second on, finds it over, so the
        // save is tried again with no new write.
        store.Tick(0);
        store.Tick(1);
        store.WaitForWrites();
        Assert.Null(store.SaveError);
        Assert.Equal(2, Open().GetInt("gold"));
    }

    [Fact]
    public void A_save_into_a_missing_data_folder_creates_it()
    {
        var store = PrefsStore.InFolder(_folder.File("not/yet"));
        store.SetInt("gold", 9);

        Assert.True(store.Flush());
        Assert.Equal(9, PrefsStore.InFolder(_folder.File("not/yet")).GetInt("gold"));
    }
}
