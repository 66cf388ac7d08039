using Microsoft.Data.Sqlite;
using Trivia.QuestionDb;
using BankTables = Trivia.Questions.QuestionTables;

namespace Trivia.Tests.Questions;

/// <summary>
/// A package folder holding a small questions.db built with the question tool. Every question's
/// text names where it comes from ("global 3", "general_knowledge hard 2"), so a test can read the
/// origin of what the bank presents.
/// </summary>
internal sealed class QuestionDbFixture : IDisposable
{
    readonly Dictionary<string, List<SourceQuestion>> _tables =
        BankTables.All.ToDictionary(table => table, _ => new List<SourceQuestion>());

    public string PackageRoot { get; } = Directory.CreateTempSubdirectory("question-package-").FullName;
    public string DbPath => Path.Combine(PackageRoot, QuestionDatabase.FileName);

    /// <summary>Onboarding rows "{label} 1" … "{label} {count}" in id order.</summary>
    public QuestionDbFixture Onboarding(string table, string label, int count)
    {
        for (var i = 1; i <= count; i++) _tables[table].Add(Question("history", "easy", $"{label} {i}"));
        return this;
    }

    /// <summary>Pool rows "{category} {difficulty} 1" … (or "{category} {label} {difficulty} 1" …) of one category and difficulty.</summary>
    public QuestionDbFixture Pool(string table, string category, string difficulty, int count, string? label = null)
    {
        var prefix = label is null ? category : $"{category} {label}";
        for (var i = 1; i <= count; i++) _tables[table].Add(Question(category, difficulty, $"{prefix} {difficulty} {i}"));
        return this;
    }

    /// <summary>Every difficulty of the general-knowledge pool, <paramref name="count"/> rows each.</summary>
    public QuestionDbFixture GeneralKnowledge(string table, int count = 6) =>
        Pool(table, BankTables.GeneralKnowledge, "easy", count)
            .Pool(table, BankTables.GeneralKnowledge, "medium", count)
            .Pool(table, BankTables.GeneralKnowledge, "hard", count);

    /// <summary>Writes questions.db into the package folder.</summary>
    public QuestionDbFixture Build()
    {
        var tables = _tables.ToDictionary(pair => pair.Key, pair => (IReadOnlyList<SourceQuestion>)pair.Value);
        QuestionDatabase.Write(new QuestionSources(tables, []), DbPath);
        return this;
    }

    /// <summary>Runs a statement on the built database (for rows the tool would refuse).</summary>
    public void Execute(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The right answer of a fixture question.</summary>
    public static string RightAnswer(string text) => "Right: " + text;

    static SourceQuestion Question(string category, string difficulty, string text) =>
        new(text, category, difficulty, text, RightAnswer(text), ["Wrong A", "Wrong B", "Wrong C"]);

    public void Dispose() => Directory.Delete(PackageRoot, recursive: true);
}
