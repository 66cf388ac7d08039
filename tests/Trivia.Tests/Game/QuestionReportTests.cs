using System.Text.Json;
using Microsoft.Data.Sqlite;
using Trivia.Game.Controller;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.QuestionDb;
using Trivia.Questions;
using Trivia.Tests.Game.Fixture;
using BankTables = Trivia.Questions.QuestionTables;

namespace Trivia.Tests.Game;

/// <summary>Reporting a bad question from the game screen: offered once the question is answered, never in the game's way.</summary>
public class QuestionReportTests
{
    const string ReportButton = $"{GameHost.Screen}/ReportButton";
    const string Picker = $"{GameHost.Screen}/ReportPicker";
    const string Thanks = "Thanks! We'll check this question.";

    static bool Shown(GameHost game, string path) => game.Host.Find(path)!.ActiveSelf;

    [Fact]
    public void An_answered_question_is_reported_with_the_reason_and_the_pick_and_the_game_goes_on()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.PressKey(Key.R);
        Assert.False(Shown(game, ReportButton));
        Assert.False(Shown(game, Picker));

        var picked = game.CorrectIndex;
        game.Host.Click(GameHost.Answer(picked));
        game.Host.Advance(0.3f);
        game.Host.PressKey(Key.R);
        game.Host.Frame();
        Assert.True(Shown(game, Picker));
        game.Host.PressKey(Key.D2);
        game.Host.Frame();

        Assert.Equal([("Question 0", "unclear", picked)], game.Bank.Reports);
        Assert.Equal([Thanks], game.Popups.Toasts);
        Assert.False(Shown(game, ReportButton));
        Assert.False(Shown(game, Picker));
        game.Host.Advance(12f);
        Assert.Equal(1, game.Bank.currentQuestionIndex);
        Assert.Contains("Question 1", game.Host.TextsOnScreen());
    }

    [Fact]
    public void The_next_question_takes_away_a_picker_left_open_and_nothing_is_reported()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        game.Host.Advance(0.3f);
        game.Host.Click(ReportButton);
        Assert.True(Shown(game, Picker));

        game.Host.Advance(12f);

        Assert.Contains("Question 1", game.Host.TextsOnScreen());
        Assert.False(Shown(game, Picker));
        Assert.False(Shown(game, ReportButton));
        Assert.Empty(game.Bank.Reports);
        // The answers take their keys back.
        game.WaitForAnswers();
        game.Host.PressKey(Key.D1 + game.CorrectIndex);
        game.Host.Advance(0.3f);
        Assert.True(Shown(game, ReportButton));
    }

    [Fact]
    public void A_question_whose_time_ran_out_is_reported_without_a_pick()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.Advance(TestRules.Default.questionTimeLimit + 0.5f);

        game.Host.Click(ReportButton);
        game.Host.Frame();
        game.Host.Click($"{Picker}/Reasons/Reason_outdated");

        Assert.Equal([("Question 0", "outdated", -1)], game.Bank.Reports);
    }

    [Fact]
    public void In_the_app_a_report_is_appended_to_the_data_folder_and_lists_against_its_source_line()
    {
        using var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();
        var picked = app.WrongIndex;
        var pickedText = app.Host.Find($"{AppGameHost.Answer(picked)}/{BaseUIManager.LabelName}")!.GetComponent<Text>()!.Value;

        app.Host.Click(AppGameHost.Answer(picked));
        app.Host.Advance(0.3f);
        app.Host.PressKey(Key.R);
        app.Host.Frame();
        app.Host.PressKey(Key.D1);
        app.Host.Frame();

        Assert.Contains(Thanks, app.Host.TextsOnScreen());
        var file = DataFolder.For(app.App).FullPath(QuestionReportFile.FileName)!;
        var line = Assert.Single(File.ReadAllLines(file));
        using var json = JsonDocument.Parse(line);
        var report = json.RootElement;
        Assert.Equal("wrong_answer", report.GetProperty("reason").GetString());
        Assert.Equal(pickedText, report.GetProperty("chosenAnswer").GetString());
        Assert.Equal("en", report.GetProperty("language").GetString());
        Assert.Equal(4, report.GetProperty("answers").GetArrayLength());
        var table = report.GetProperty("table").GetString()!;
        Assert.Contains(table, BankTables.All);
        Assert.Equal(report.GetProperty("question").GetString(), ShippedText(table, report.GetProperty("id").GetInt64()));

        var root = RepoRoot.Find(AppContext.BaseDirectory)!;
        var listed = Assert.Single(QuestionReports.List(QuestionSourceReader.ReadAll(root), file));
        Assert.Matches(@"^assets/questions/[a-z_/]+\.tsv:\d+: wrong_answer, en, ", listed);
        Assert.Empty(app.Errors);
    }

    static string ShippedText(string table, long rowid)
    {
        var path = Path.Combine(PackageFolders.Repository(), QuestionManager.DatabaseFileName);
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT text FROM {table} WHERE rowid = $rowid;";
        command.Parameters.AddWithValue("$rowid", rowid);
        return (string)command.ExecuteScalar()!;
    }
}
