using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

/// <summary>
/// A headless game screen holding a question bank and a view that records what it is shown. The
/// package folder is a test's own; the data folder may be shared by consecutive games.
/// </summary>
internal sealed class BankHarness : IDisposable
{
    /// <param name="prefs">Stored values the bank finds when it is created.</param>
    public BankHarness(string packageRoot, TestQuestionContext context, string? dataFolder = null, params (string Key, int Value)[] prefs)
    {
        Context = context;
        Host = new HeadlessHost(app =>
        {
            app.Services.Register(new PackageFolder(packageRoot));
            app.Scenes.Register("GameScene", () => new Node("GameScene"));
        }, seed: 7, dataFolder: dataFolder);
        foreach (var (key, value) in prefs) Prefs.SetInt(key, value);
        var screen = Host.Find("GameScene")!;
        View = screen.Add(new Node("UIManager")).AddComponent<RecordingView>();
        Bank = screen.Add(new Node("QuestionManager")).AddComponent(new QuestionManager { Context = context });
        Bank.Unavailable += () => UnavailableRaised++;
    }

    public HeadlessHost Host { get; }
    public TestQuestionContext Context { get; }
    public RecordingView View { get; }
    public QuestionManager Bank { get; }
    public int UnavailableRaised { get; private set; }
    /// <summary>The bank's correct position after each question it presented through this harness.</summary>
    public List<int> CorrectIndexes { get; } = [];
    public PrefsStore Prefs => PrefsStore.For(Host.App);

    /// <summary>Starts the game and lets its loading run to the first question.</summary>
    public BankHarness Start()
    {
        Bank.StartGame();
        Host.Frame(10);
        if (View.Shown.Count > 0) CorrectIndexes.Add(Bank.correctAnswerIndex);
        return this;
    }

    /// <summary>Presents the next <paramref name="count"/> questions the way the controller advances.</summary>
    public void Advance(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Bank._currentQuestionIndex++;
            Bank.DisplayNextQuestion();
            CorrectIndexes.Add(Bank.correctAnswerIndex);
        }
    }

    /// <summary>The texts of all twelve questions of the game, in play order.</summary>
    public List<string> PlayAll()
    {
        Advance(LoadPlan.MainSlots - 1);
        return View.Shown.Select(shown => shown.Question).ToList();
    }

    public IEnumerable<string> Logged(LogLevel level) =>
        Host.App.LogLines.Where(line => line.Level == level).Select(line => line.Message);

    public void Dispose() => Host.Dispose();
}

/// <summary>Stands in for the game controller: keeps every question it is given.</summary>
internal sealed class RecordingView : Component, IQuestionView
{
    public List<(string Question, string[] Answers, string CorrectAnswer)> Shown { get; } = [];

    public void SetQuestion(string question, string[] answers, string correctAnswer) => Shown.Add((question, answers, correctAnswer));
}
