using Microsoft.Data.Sqlite;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;

namespace Trivia.Questions;

/// <summary>
/// The game screen's question source: fills a game's questions from questions.db, presents them one
/// at a time with shuffled answers, judges answer positions and swaps in reserve questions for the
/// skip joker. One instance lives on each game screen.
/// </summary>
public sealed partial class QuestionManager : Behaviour
{
    public const int MaxSkipJokerCount = 5;
    public const string DatabaseFileName = "questions.db";
    public const string FirstQuestionIndexKey = "FirstQuestionIndex";
    public const string FirstQuestionsCompletedKey = "FirstQuestionsCompleted";

    IQuestionView? _gameSceneUIManager;
    /// <summary>The question being played, 0-based; the controller advances it.</summary>
    public int _currentQuestionIndex;
    /// <summary>Questions of a full game, known once a difficulty batch is stored.</summary>
    public int _totalQuestionIndex { get; private set; }
    Question?[] _questions = new Question?[LoadPlan.MainSlots];
    Question?[] _extraQuestions = new Question?[LoadPlan.ReserveSlots];
    int _skipQuestionJokerCount;
    /// <summary>Position of the correct answer among the answers shown now.</summary>
    public int correctAnswerIndex { get; private set; }
    QuestionDbConnection? db;
    int _firstQuestionIndex;
    bool _firstQuestionsCompleted;
    bool _created;
    SeenQuestions _seen = null!;

    /// <summary>Settings, profile and records the bank reads; the running game's when not set.</summary>
    public IQuestionContext? Context { get; set; }

    /// <summary>No game can be played: the database is missing or unreadable, or holds too few questions.</summary>
    public bool IsUnavailable { get; private set; }

    /// <summary>The question on screen now, null before the first one.</summary>
    public ShownQuestion? Shown { get; private set; }

    /// <summary>Raised by <see cref="StartGame"/> or its loading when the game has no questions to show.</summary>
    public event Action? Unavailable;

    IQuestionContext Settings => Context ??= new GameQuestionContext();

    protected override void Awake() => EnsureCreated();

    protected override void OnDestroy()
    {
        if (_created) _seen.Save();
        db?.Dispose();
    }

    public void StartGame()
    {
        EnsureCreated();
        if (db is null)
        {
            ReportUnavailable("the question database could not be opened");
            return;
        }
        StartCoroutine(_firstQuestionsCompleted ? GetQuestions() : GetFirstAndNormalQuestions());
    }

    public void DisplayNextQuestion()
    {
        if (_currentQuestionIndex >= _questions.Length)
        {
            Log.Info("Oyun bitti. Tüm sorular gösterildi.");
            return;
        }
        if (_currentQuestionIndex < 0 || _questions[_currentQuestionIndex] is not { } question)
        {
            Log.Error($"No question in slot {_currentQuestionIndex} to present");
            return;
        }
        var answers = ShuffleAnswers([question.correctAnswer, .. question.incorrectAnswers]);
        correctAnswerIndex = Array.IndexOf(answers, question.correctAnswer);
        Present(question, answers);
        if (!_firstQuestionsCompleted) CountOnboardingQuestion();
    }

    /// <summary>The same texts in random order.</summary>
    public string[] ShuffleAnswers(string[] answers)
    {
        var random = App.Current.Random;
        return answers.OrderBy(_ => random.Range(0, int.MaxValue)).ToArray();
    }

    public bool CheckAnswer(int index) => index == correctAnswerIndex;

    /// <summary>Replaces the current question by the next reserve question, its correct answer on the same button.</summary>
    public void UseSkipQuestionJoker()
    {
        if (_skipQuestionJokerCount >= MaxSkipJokerCount)
        {
            Log.Info("Soru geç jokeri maksimum kullanıma ulaştı.");
            return;
        }
        if (_extraQuestions[_skipQuestionJokerCount] is not { } question)
        {
            Log.Error($"Reserve question {_skipQuestionJokerCount} is missing; the skip changes nothing");
            return;
        }
        var answers = new string[question.incorrectAnswers.Length + 1];
        // A reserve question with fewer answers keeps its correct answer on its last button.
        correctAnswerIndex = Math.Clamp(correctAnswerIndex, 0, answers.Length - 1);
        var wrong = 0;
        for (var i = 0; i < answers.Length; i++)
            answers[i] = i == correctAnswerIndex ? question.correctAnswer : question.incorrectAnswers[wrong++];
        Present(question, answers);
        _skipQuestionJokerCount++;
    }

    /// <summary>
    /// Stores the player's report of the question on screen, with the answer at <paramref name="chosenIndex"/>
    /// (none when out of range); false when there is no question or it could not be stored.
    /// </summary>
    public bool ReportShownQuestion(string reason, int chosenIndex)
    {
        if (Shown is not { } shown) return false;
        var app = App.Current;
        var clock = app.Services.TryGet(out TimeProvider provider) ? provider : TimeProvider.System;
        var chosen = chosenIndex >= 0 && chosenIndex < shown.Answers.Count ? shown.Answers[chosenIndex] : null;
        var report = new QuestionReport(shown.Question.table, shown.Question.rowid, shown.Question.question.text,
            shown.Answers, chosen, reason, Settings.Language, clock.GetUtcNow());
        return QuestionReportFile.Submit(app, report);
    }

    /// <summary>The onboarding table for the interface language and the device's region.</summary>
    public string GetFirstQuestionsTableName() => QuestionTables.FirstQuestions(Settings.Language, Settings.Region);

    public string GetTableNameByLanguage(string language) => QuestionTables.PoolFor(language);

    // The controller may be created first and call StartGame before this behaviour's Awake.
    void EnsureCreated()
    {
        if (_created) return;
        _created = true;
        var app = App.Current;
        _gameSceneUIManager = Node.Root.GetComponentInChildren<IQuestionView>(includeInactive: true);
        if (_gameSceneUIManager is null) Log.Error("UIManager could not be found!");
        try
        {
            db = QuestionDbConnection.Open(PackageFolder.For(app), DataFolder.For(app), DatabaseFileName, app.Random);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            Log.Error("Database could not be initialized: " + e.Message);
        }
        _seen = SeenQuestions.Load(DataFolder.For(app));
        var prefs = PrefsStore.For(app);
        _firstQuestionIndex = Math.Max(0, prefs.GetInt(FirstQuestionIndexKey, 0));
        _firstQuestionsCompleted = prefs.GetInt(FirstQuestionsCompletedKey, 0) == 1;
    }

    void Present(Question question, string[] answers)
    {
        _seen.Add(question.table, question.rowid);
        Shown = new ShownQuestion(question, answers);
        _gameSceneUIManager?.SetQuestion(question.question.text, answers, question.correctAnswer);
    }

    void CountOnboardingQuestion()
    {
        var prefs = PrefsStore.For(App.Current);
        _firstQuestionIndex++;
        prefs.SetInt(FirstQuestionIndexKey, _firstQuestionIndex);
        // At or past the count: a count lowered by the designers must still end the onboarding.
        if (_firstQuestionIndex < Settings.TutorialQuestionsCount) return;
        _firstQuestionsCompleted = true;
        prefs.SetInt(FirstQuestionsCompletedKey, 1);
    }

    void ReportUnavailable(string reason)
    {
        IsUnavailable = true;
        Log.Error($"No game can be played: {reason}");
        Unavailable?.Invoke();
    }
}
