/*
 * Covers how the bank chooses between the packaged questions.db and its copy in the data folder,
 * and what it does when neither is usable. A test prepares the package file, the copy and their
 * write times, and only then creates the game, because the bank opens its database while the
 * harness starts it. The outcome is read from the questions shown, the bytes of the copy and the
 * log. Rows marked with "new " tell the package's content from that of an older copy.
 */
using Trivia.Platform.Runtime;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class DatabaseFileTests : IDisposable
{
    /// <summary>
    /// Not built here: until a test calls BuildPackage or Build, the package folder holds no
    /// database.
    /// </summary>
    readonly QuestionDbFixture _db = new();
    readonly string _dataFolder = Directory.CreateTempSubdirectory("question-data-").FullName;

    public void Dispose()
    {
        _db.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    string Copy => Path.Combine(_dataFolder, QuestionManager.DatabaseFileName);

    BankHarness Game() =>
        new BankHarness(_db.PackageRoot, new TestQuestionContext(), _dataFolder, (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

    void BuildPackage() => _db.GeneralKnowledge(QuestionTables.Pool).Build();

    /// <summary>
    /// The time is set after the write, since writing stamps the file with the current time.
    /// </summary>
    void WriteCopy(byte[] bytes, DateTime lastWriteUtc)
    {
        File.WriteAllBytes(Copy, bytes);
        File.SetLastWriteTimeUtc(Copy, lastWriteUtc);
    }

    [Fact]
    public void A_missing_copy_is_made_from_the_package()
    {
        BuildPackage();
        using var game = Game();

        Assert.Equal(File.ReadAllBytes(_db.DbPath), File.ReadAllBytes(Copy));
        Assert.Equal(12, game.PlayAll().Count);
    }

    [Fact]
    public void A_copy_older_than_the_package_is_replaced()
    {
        BuildPackage();
        // These bytes are read before the update, so the copy holds the old texts and only the
        // package has the "new " prefix.
        var stale = File.ReadAllBytes(_db.DbPath);
        _db.Execute("UPDATE general_knowledge_questions SET text = 'new ' || text;");
        WriteCopy(stale, File.GetLastWriteTimeUtc(_db.DbPath).AddDays(-1));

        using var game = Game();

        Assert.All(game.PlayAll(), text => Assert.StartsWith("new ", text));
    }

    [Fact]
    public void A_copy_newer_than_the_package_is_kept()
    {
        BuildPackage();
        var kept = File.ReadAllBytes(_db.DbPath);
        _db.Execute("UPDATE general_knowledge_questions SET text = 'new ' || text;");
        // The copy differs from the package in its texts alone, with the same tables and row
        // counts, so the comparison that rejects the copies in WrongCopies lets it stand.
        WriteCopy(kept, File.GetLastWriteTimeUtc(_db.DbPath).AddDays(1));

        using var game = Game();

        Assert.All(game.PlayAll(), text => Assert.DoesNotContain("new ", text));
    }

    [Fact]
    public void A_damaged_copy_newer_than_the_package_is_copied_again()
    {
        BuildPackage();
        // A write time one day ahead rules out replacement by age, so only the failure to open the
        // copy can lead to a new one.
        WriteCopy("not a database, just text long enough to look like a file"u8.ToArray(), DateTime.UtcNow.AddDays(1));

        using var game = Game();

        Assert.Equal(12, game.PlayAll().Count);
        Assert.Contains(game.Logged(LogLevel.Warning), line => line.StartsWith("The data-folder copy of questions.db cannot be opened"));
    }

    /// <summary>
    /// Each entry is a label and the SQL that spoils the copy. The package has 18 pool rows, six
    /// per difficulty, so "rows missing" leaves 12 and "rows added" makes 36.
    /// </summary>
    public static TheoryData<string, string> WrongCopies => new()
    {
        { "empty file", "" },
        { "no question tables", "CREATE TABLE unrelated (x);" },
        { "pool table missing", "DROP TABLE general_knowledge_questions;" },
        { "pool table of another schema", "DROP TABLE general_knowledge_questions; CREATE TABLE general_knowledge_questions (question TEXT, answer TEXT);" },
        { "onboarding table without its id", "DROP TABLE firstquests_global; CREATE TABLE firstquests_global (category, difficulty, text, correctAnswer, incorrectAnswers);" },
        { "rows missing", "DELETE FROM general_knowledge_questions WHERE difficulty = 'hard';" },
        { "rows added", "INSERT INTO general_knowledge_questions SELECT * FROM general_knowledge_questions;" },
    };

    [Theory]
    [MemberData(nameof(WrongCopies))]
    public void A_copy_newer_than_the_package_that_opens_but_does_not_match_it_is_copied_again(string what, string sql)
    {
        BuildPackage();
        // The first two start from nothing, the others from the package's own file.
        if (what is "empty file" or "no question tables") File.WriteAllBytes(Copy, []);
        else File.Copy(_db.DbPath, Copy);
        // SQLite opens a zero-byte file as an empty database. The "empty file" case therefore runs
        // no SQL and stays at zero bytes, while "no question tables" creates its unrelated table
        // in such a file.
        if (sql.Length > 0) Execute(Copy, sql);
        // Must follow the SQL, which would otherwise leave its own write time; a copy older than
        // the package would be replaced without its content mattering.
        File.SetLastWriteTimeUtc(Copy, File.GetLastWriteTimeUtc(_db.DbPath).AddDays(1));

        using var game = Game();

        Assert.Equal(12, game.PlayAll().Count);
        // Equal bytes show that the package file was copied whole, not that the spoiled copy was
        // repaired.
        Assert.Equal(File.ReadAllBytes(_db.DbPath), File.ReadAllBytes(Copy));
        Assert.Contains(game.Logged(LogLevel.Warning), line => line.StartsWith("The data-folder copy of questions.db does not match the package's ("));
    }

    static void Execute(string path, string sql)
    {
        // Without pooling, disposing the connection closes the file, so its write time can be set
        // and the bank can replace it.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void Without_any_database_the_bank_logs_and_reports_that_no_game_can_be_played()
    {
        using var game = Game();

        Assert.Contains(game.Logged(LogLevel.Error), line => line.StartsWith("Database could not be initialized: "));
        Assert.True(game.Bank.IsUnavailable);
        // The harness subscribes before the game starts, so this counts the one report made during
        // loading.
        Assert.Equal(1, game.UnavailableRaised);
        Assert.Empty(game.View.Shown);
        // Presenting and skipping must tolerate a bank without questions: neither call may throw
        // or reach the view.
        game.Bank.DisplayNextQuestion();
        game.Bank.UseSkipQuestionJoker();
        Assert.Empty(game.View.Shown);
    }

    [Fact]
    public void A_damaged_packaged_database_makes_the_bank_unavailable_without_a_crash()
    {
        // The text begins with the header SQLite expects at byte 0, but no pages follow, so the
        // file exists and still cannot be used.
        File.WriteAllText(_db.DbPath, "SQLite format 3\0 but nothing after it");

        using var game = Game();

        Assert.Contains(game.Logged(LogLevel.Error), line => line.StartsWith("Database could not be initialized: "));
        Assert.Equal(1, game.UnavailableRaised);
    }

    [Fact]
    public void A_database_without_the_tables_gives_logged_empty_batches_and_no_game()
    {
        _db.Build();
        // The copy is made from this same package and so matches it; the missing table shows up
        // only when the batches are queried, not when the database is opened.
        _db.Execute("DROP TABLE general_knowledge_questions;");

        using var game = Game();

        Assert.Contains(game.Logged(LogLevel.Error), line => line.StartsWith("Question query failed ("));
        Assert.Contains("Query result is null or empty. Check database connection and query.", game.Logged(LogLevel.Error));
        Assert.Equal(1, game.UnavailableRaised);
    }
}
