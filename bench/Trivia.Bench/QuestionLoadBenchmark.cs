using BenchmarkDotNet.Attributes;
using Trivia.Data;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Questions;

namespace Trivia.Bench;

/// <summary>
/// Loading the 17 questions of a game (12 to play, 5 in reserve) up to the first question shown,
/// on the shipped database and on a synthetic pool of 100,000 rows, for a new player and for one
/// whose list of recently seen questions is full.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
public class QuestionLoadBenchmark
{
    public const int SyntheticRows = 100_000;

    HeadlessHost _host = null!;
    QuestionManager _bank = null!;
    CountingView _view = null!;
    string? _syntheticPackage;

    [Params("shipped", "synthetic")]
    public string Pool { get; set; } = "shipped";

    /// <summary>Standard games of a player past ten games draw any category; progress games draw the map's category.</summary>
    [Params(0, 1)]
    public int GameType { get; set; }

    [Params(false, true)]
    public bool FullSeenList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _syntheticPackage = Pool == "synthetic" ? SyntheticQuestionPool.Create(SyntheticRows) : null;
        var package = _syntheticPackage ?? PackageFolders.Repository();
        _host = new HeadlessHost(app =>
        {
            app.Services.Register(new PackageFolder(package));
            app.Scenes.Register("GameScene", () => new Node("GameScene"));
        });
        PrefsStore.For(_host.App).SetInt(QuestionManager.FirstQuestionsCompletedKey, 1);
        if (FullSeenList) WriteFullSeenList(DataFolder.For(_host.App), Path.Combine(package, QuestionManager.DatabaseFileName));
        var screen = _host.Find("GameScene")!;
        _view = screen.Add(new Node("UIManager")).AddComponent<CountingView>();
        _bank = screen.Add(new Node("QuestionManager")).AddComponent(new QuestionManager { Context = new PlayerContext(GameType) });
    }

    [Benchmark]
    public int LoadGame()
    {
        var shown = _view.Shown;
        _bank.StartGame();
        while (_view.Shown == shown) _host.Frame();
        return _bank.correctAnswerIndex;
    }

    // The latest rowids of every table, as many as the list holds, spread over the whole table.
    static void WriteFullSeenList(DataFolder data, string database)
    {
        var seen = SeenQuestions.Load(data);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        foreach (var table in QuestionTables.All)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT rowid FROM {table} ORDER BY RANDOM() LIMIT {SeenQuestions.Capacity};";
            using var reader = command.ExecuteReader();
            while (reader.Read()) seen.Add(table, reader.GetInt64(0));
        }
        seen.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        if (_syntheticPackage is not null) Directory.Delete(_syntheticPackage, recursive: true);
    }

    sealed class CountingView : Component, IQuestionView
    {
        public int Shown { get; private set; }
        public void SetQuestion(string question, string[] answers, string correctAnswer) => Shown++;
    }

    /// <summary>An English player in Britain past the first ten games, on the first map.</summary>
    sealed class PlayerContext(int gameType) : IQuestionContext
    {
        public string Language => "en";
        public string Region => "gb";
        public int TutorialQuestionsCount => 50;
        public string? MapCategory(int map) => "geography";
        public GameType GetGameType() => (GameType)gameType;
        public int GetChoosenMap() => 0;
        public int GetGamesPlayed() => 10;
        public void IncrementGamesPlayed() { }
    }
}
