/*
 * Checks how a language file gets from the package to the data folder and into the text table.
 * Tests place files with Ship or write them to the data folder, run SetLanguage or CheckForUpdates
 * through the fixture, then compare the table, the files and the logged lines. SetLanguage copies
 * the packaged file over an existing copy, while CheckForUpdates leaves a newer copy alone.
 */
using Trivia.Platform.Runtime;

namespace Trivia.Tests.Shell.Localization;

public sealed class LanguageFilesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each case has
    /// its own fixture and no files left by another.
    /// </summary>
    readonly LanguageFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    string DataFile(string name) => Path.Combine(_fixture.DataPath, name);

    [Fact]
    public void A_language_is_copied_to_the_data_folder_and_read_from_the_copy()
    {
        _fixture.Ship("es", LanguageFixture.File(("spin", "Girar")));

        _fixture.Run(_fixture.Files.SetLanguage("es"));

        Assert.Equal("Girar", _fixture.Table.GetLocalizedValue("spin"));
        Assert.Equal(LanguageFixture.File(("spin", "Girar")), File.ReadAllText(DataFile("es.json")));
    }

    [Fact]
    public void Every_selection_copies_the_packaged_file_over_the_old_copy()
    {
        _fixture.Ship("es", LanguageFixture.File(("spin", "Girar")));
        File.WriteAllText(DataFile("es.json"), LanguageFixture.File(("spin", "stale")));

        _fixture.Run(_fixture.Files.SetLanguage("es"));

        Assert.Equal("Girar", _fixture.Table.GetLocalizedValue("spin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_that_cannot_take_the_copy_leaves_the_texts_to_the_package(bool staleCopy)
    {
        _fixture.Ship("es", LanguageFixture.File(("spin", "Girar")));
        // The stale copy must not win: reading it would give stale in place of the packaged Girar.
        if (staleCopy) File.WriteAllText(DataFile("es.json"), LanguageFixture.File(("spin", "stale")));
        // A folder in the way of the copy's temporary file fails the write, as a full or read-only disk does.
        Directory.CreateDirectory(DataFile("es.json.tmp"));

        _fixture.Run(_fixture.Files.SetLanguage("es"));

        Assert.Equal("Girar", _fixture.Table.GetLocalizedValue("spin"));
        Assert.Contains(_fixture.Lines, line => line == new LogLine(LogLevel.Warning,
            "trivia: The data folder cannot take a copy of es.json; its texts are read from the package"));
    }

    [Fact]
    public void A_language_missing_everywhere_logs_three_messages_in_order_and_keeps_the_table()
    {
        // Filled beforehand, so that a failed load that emptied the table would show.
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("spin", "Spin")));

        _fixture.Run(_fixture.Files.SetLanguage("xx"));

        // The whole log is compared: the package has no xx.json, the fallback to English is
        // announced, and en.json is absent from the data folder as well.
        Assert.Equal(
        [
            new LogLine(LogLevel.Error, "trivia: Error loading file from StreamingAssets: xx.json, file not found"),
            new LogLine(LogLevel.Warning, "trivia: Language file not found for: xx, defaulting to English."),
            new LogLine(LogLevel.Error, "trivia: Cannot find language file at path: " + DataFile("en.json")),
        ], _fixture.Lines);
        Assert.Equal("Spin", _fixture.Table.GetLocalizedValue("spin"));
    }

    [Fact]
    public void A_language_missing_from_the_package_falls_back_to_an_English_copy()
    {
        // Lies only in the data folder; no English file is shipped, so the fallback must read this
        // copy.
        File.WriteAllText(DataFile("en.json"), LanguageFixture.File(("spin", "Spin")));

        _fixture.Run(_fixture.Files.SetLanguage("xx"));

        Assert.Equal("Spin", _fixture.Table.GetLocalizedValue("spin"));
    }

    [Fact]
    public void A_code_that_leaves_the_data_folder_is_refused()
    {
        _fixture.Run(_fixture.Files.SetLanguage("../escape"));

        Assert.Contains(_fixture.Lines, l => l.Message.StartsWith("Refused path outside the"));
        // Joining the code to the data folder would put the file one level up, so that is where it
        // must not appear.
        Assert.False(File.Exists(Path.Combine(_fixture.DataPath, "..", "escape.json")));
    }

    [Theory]
    [InlineData(false, -1, true, false)]   // no copy yet: copied, settings not reloaded
    [InlineData(true, -60, true, true)]    // copy older than the package: refreshed, settings reloaded
    [InlineData(true, 60, false, false)]   // copy newer: left alone
    public void CheckForUpdates_refreshes_a_missing_or_older_copy(bool copyExists, int copyAgeSeconds, bool refreshed, bool reloaded)
    {
        var packaged = _fixture.Ship("tr", LanguageFixture.File(("spin", "Çevir")));
        // An hour back, so that a copy 60 seconds newer is still not in the future.
        var shippedAt = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(packaged, shippedAt);
        if (copyExists)
        {
            File.WriteAllText(DataFile("tr.json"), "old");
            // Has to follow the write, which sets the file's time to now.
            File.SetLastWriteTimeUtc(DataFile("tr.json"), shippedAt.AddSeconds(copyAgeSeconds));
        }
        var reloads = 0;

        _fixture.Run(_fixture.Files.CheckForUpdates("tr", () => reloads++));

        // The copy counts as refreshed when it exists and no longer reads old, which covers the
        // missing and the outdated case in one check.
        Assert.Equal(refreshed, File.Exists(DataFile("tr.json")) && File.ReadAllText(DataFile("tr.json")) != "old");
        Assert.Equal(reloaded ? 1 : 0, reloads);
    }

    [Fact]
    public void CheckForUpdates_without_a_code_does_nothing()
    {
        _fixture.Run(_fixture.Files.CheckForUpdates("", () => Assert.Fail("no reload expected")));

        Assert.Empty(Directory.GetFiles(_fixture.DataPath));
        Assert.Empty(_fixture.Lines);
    }
}
