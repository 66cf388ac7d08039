using BenchmarkDotNet.Attributes;
using Trivia.Platform.Storage;

namespace Trivia.Bench;

/// <summary>
/// What a save costs the main thread (handing a snapshot to the writer) against a flush (waiting
/// for the file and its backup to be written), for a profile of today's size and for one of 20,000
/// keys, about the largest file the store agrees to read back.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
public class PrefsSaveBenchmark
{
    string _folder = null!;
    PrefsStore _store = null!;
    int _counter;

    [Params(300, 20_000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("trivia-bench-prefs-").FullName;
        _store = PrefsStore.InFolder(_folder);
        for (var i = 0; i < Keys; i++) _store.SetInt("Map_" + i + "_Level_" + i % 50, i);
        _store.Flush();
    }

    /// <summary>The main thread's part of a save.</summary>
    [Benchmark(Baseline = true)]
    public void Save()
    {
        _store.SetInt("gold", ++_counter);
        _store.Save();
    }

    /// <summary>A save waited for until the disk holds it, as the quit path does.</summary>
    [Benchmark]
    public bool Flush()
    {
        _store.SetInt("gold", ++_counter);
        return _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Flush();
        Directory.Delete(_folder, recursive: true);
    }
}
