/*
 * Checks reading, writing, copying, dating and listing files in a package folder and a data folder
 * that sit side by side under one temp folder. The constructor lays out the starting files anew
 * for each test. Log capture begins before it and ends in Dispose, because the failure tests
 * assert on the lines logged as well as on the null or false returned.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Storage;

public sealed class FileFolderTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly List<LogLine> _log = Log.StartCapture();
    readonly PackageFolder _package;
    readonly DataFolder _data;

    public FileFolderTests()
    {
        _package = new PackageFolder(_temp.File("package"));
        _data = new DataFolder(_temp.File("data"));
        _temp.Write("package/en.json", "{\"items\":[]}");
        // Lies one level above the data root, so ../secret.txt would reach it if the path were
        // followed.
        _temp.Write("secret.txt", "outside");
    }

    public void Dispose()
    {
        Log.StopCapture();
        _temp.Dispose();
    }

    [Fact]
    public void Data_files_are_written_read_and_dated()
    {
        // Two seconds of slack on each side allow for a file time coarser than the clock.
        var before = DateTime.UtcNow.AddSeconds(-2);
        Assert.True(_data.WriteText("cloud/users.json", "[\"ada\"]"));

        Assert.True(_data.Exists("cloud/users.json"));
        Assert.Equal("[\"ada\"]", _data.ReadText("cloud/users.json"));
        var written = _data.LastWriteTimeUtc("cloud/users.json");
        Assert.Equal(DateTimeKind.Utc, written!.Value.Kind);
        Assert.InRange(written.Value, before, DateTime.UtcNow.AddSeconds(2));
        // A write goes through a .tmp file beside its target, which must be gone once the write
        // succeeds.
        Assert.Empty(Directory.GetFiles(_temp.File("data/cloud"), "*.tmp"));
    }

    [Fact]
    public void A_package_file_is_copied_over_an_older_data_copy()
    {
        _data.WriteText("en.json", "old");

        Assert.True(_data.CopyFrom(_package, "en.json", "en.json"));

        Assert.Equal("{\"items\":[]}", _data.ReadText("en.json"));
    }

    [Fact]
    public void A_missing_file_reads_as_null_with_a_log_line()
    {
        Assert.False(_package.Exists("tr.json"));
        Assert.Null(_package.LastWriteTimeUtc("tr.json"));
        Assert.False(_data.CopyFrom(_package, "tr.json", "tr.json"));

        // The existence and date checks on the absent file log nothing; the single line comes from
        // the failed copy.
        Assert.Contains("tr.json", Assert.Single(_log).Message);
        Assert.False(_data.Exists("tr.json"));
    }

    [Fact]
    public void File_names_of_a_folder_come_in_ordinal_order_filtered_by_extension()
    {
        foreach (var name in new[] { "b.png", "B.png", "a.png", "a10.png", "a2.PNG", "notes.txt" })
            _temp.Write("package/sprites/Timer/" + name, "");

        // By character code B comes before a, and the dot before 1, so a.png precedes a10.png.
        // a2.PNG is left out because the extension is matched by case.
        Assert.Equal(["B.png", "a.png", "a10.png", "b.png"], _package.FileNames("sprites/Timer", ".png"));
        Assert.Empty(_package.FileNames("sprites/Nothing", ".png"));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("..")]
    [InlineData("maps/../../secret.txt")]
    [InlineData("maps\\..\\..\\secret.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("\\secret.txt")]
    [InlineData("C:secret.txt")]
    [InlineData("")]
    [InlineData("  ")]
    public void Paths_that_could_leave_the_root_are_refused(string path)
    {
        Assert.Null(_data.FullPath(path));
        Assert.Null(_data.ReadText(path));
        Assert.Null(_data.ReadBytes(path));
        Assert.False(_data.Exists(path));
        Assert.Null(_data.LastWriteTimeUtc(path));
        Assert.False(_data.WriteText(path, "overwritten"));
        Assert.False(_data.CopyFrom(_package, "en.json", path));

        // One error line for each of the seven calls above, the copy included, although its source
        // is valid.
        Assert.Equal(7, _log.Count(line => line.Level == LogLevel.Error && line.Message.StartsWith("Refused path outside the data folder")));
        Assert.Equal("outside", File.ReadAllText(_temp.File("secret.txt")));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file()
    {
        _data.WriteText("ranking.json", "old");
        // A folder holding the temporary file's name makes the write fail before ranking.json is
        // replaced.
        Directory.CreateDirectory(_temp.File("data/ranking.json.tmp"));

        Assert.False(_data.WriteText("ranking.json", "new"));

        Assert.Equal("old", _data.ReadText("ranking.json"));
        Assert.Contains("ranking.json", Assert.Single(_log, line => line.Level == LogLevel.Error).Message);
    }
}
