/*
 * Gives localization tests two separate temporary folders, one acting as the shipped package and
 * one as the data folder, with a LocalizationTable and LanguageFiles wired over them. A test puts
 * files into the package with Ship, usually from JSON made by File, then drives a file sequence
 * through Run on a headless app and reads the log from Lines.
 */
using System.Collections;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Shell.Localization;
using Trivia.Tests.Platform.Hosting;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Shell.Localization;

/// <summary>A package and a data folder of their own, a table of texts, and a host to run the file sequences.</summary>
sealed class LanguageFixture : IDisposable
{
    readonly TempFolder _package = new();
    readonly TempFolder _data = new();
    readonly HeadlessHost _host = TestHost.Create();

    public LanguageFixture()
    {
        Data = new DataFolder(_data.Path);
        Table = new LocalizationTable();
        Files = new LanguageFiles(new PackageFolder(_package.Path), Data, Table);
    }

    public LocalizationTable Table { get; }
    public LanguageFiles Files { get; }
    public DataFolder Data { get; }
    public string DataPath => _data.Path;
    public string PackagePath => _package.Path;
    public IEnumerable<LogLine> Lines => _host.App.LogLines;

    /// <summary>
    /// Inserts the pairs without JSON escaping, so keys and values must not hold quotes or
    /// backslashes; repeated keys stay in the given order.
    /// </summary>
    public static string File(params (string Key, string Value)[] items) =>
        "{\"items\":[" + string.Join(",", items.Select(i => $"{{\"key\":\"{i.Key}\",\"value\":\"{i.Value}\"}}")) + "]}";

    public string Ship(string code, string json) => _package.Write(LanguageFiles.PackageFolderName + code + ".json", json);

    /// <summary>Runs a sequence to its end, frame by frame.</summary>
    public void Run(IEnumerator sequence)
    {
        var handle = _host.App.Sequences.Start(sequence);
        // The limit of 20 frames makes an endless sequence fail the assertion below instead of
        // hanging the test run.
        for (var frame = 0; frame < 20 && handle.IsRunning; frame++) _host.Frame();
        Assert.False(handle.IsRunning, "The sequence did not end");
    }

    public void Dispose()
    {
        _host.Dispose();
        _package.Dispose();
        _data.Dispose();
    }
}
