using BenchmarkDotNet.Attributes;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;
using Trivia.Questions;

namespace Trivia.Bench;

/// <summary>
/// What a game screen's creation spends on questions.db: opening the data folder's copy and
/// checking its tables and row counts against the package's, on the shipped database and on a
/// synthetic pool of 100,000 rows.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
public class QuestionDatabaseOpenBenchmark
{
    string _package = null!;
    string _data = null!;
    string? _syntheticPackage;

    [Params("shipped", "synthetic")]
    public string Pool { get; set; } = "shipped";

    [GlobalSetup]
    public void Setup()
    {
        _syntheticPackage = Pool == "synthetic" ? SyntheticQuestionPool.Create(QuestionLoadBenchmark.SyntheticRows) : null;
        _package = _syntheticPackage ?? PackageFolders.Repository();
        _data = Directory.CreateTempSubdirectory("question-data-").FullName;
        Open();
    }

    [Benchmark]
    public void Open() =>
        QuestionDbConnection.Open(new PackageFolder(_package), new DataFolder(_data), QuestionManager.DatabaseFileName, new Trivia.Platform.Runtime.Random(1)).Dispose();

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_data, recursive: true);
        if (_syntheticPackage is not null) Directory.Delete(_syntheticPackage, recursive: true);
    }
}
