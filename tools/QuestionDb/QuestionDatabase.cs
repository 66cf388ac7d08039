/*
 * Creates the SQLite file from the questions already read. Write fills a temporary file next to
 * the target through WriteNew, which creates and fills each table inside one transaction, and then
 * moves the result over the old database. Row order matters: QuestionReports takes a reported id
 * as a position in the source list, counted from 1.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.Data.Sqlite;

namespace Trivia.QuestionDb;

/// <summary>Writes questions.db: the five tables in a fixed order, rows in source order.</summary>
public static class QuestionDatabase
{
    public const string FileName = "questions.db";

    // Turkish letters stay readable in the JSON text instead of turning into \u escapes.
    private static readonly JsonSerializerOptions AnswerJson = new()
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Builds the database beside <paramref name="path"/> and then replaces it, so a failed
    /// build never leaves a half-written file behind.</summary>
    public static void Write(QuestionSources sources, string path)
    {
        // Same folder as the target, so the final move is a rename. A leftover from an interrupted
        // run is deleted first, because CREATE TABLE would fail on tables that already exist in
        // it.
        var building = path + ".building";
        File.Delete(building);
        try
        {
            WriteNew(sources, building);
            File.Move(building, path, overwrite: true);
        }
        finally
        {
            // After a successful move there is nothing left to delete and the call does nothing;
            // after a failure it removes the partial file, and the previous database is untouched.
            File.Delete(building);
        }
    }

    private static void WriteNew(QuestionSources sources, string path)
    {
        // No pooling: the file must be closed before it is moved into place.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        // Commands created from this connection join the open transaction. An exception before
        // Commit rolls everything back on disposal, and a single commit spares a disk sync for
        // each row.
        using var transaction = connection.BeginTransaction();
        foreach (var table in QuestionTables.All)
        {
            CreateTable(connection, table);
            InsertRows(connection, table, sources.Tables[table.Name]);
        }
        transaction.Commit();
    }

    private static void CreateTable(SqliteConnection connection, QuestionTable table)
    {
        // Only onboarding tables have a declared id. The others rely on SQLite's implicit rowid,
        // which counts up from 1 in insertion order in a new table.
        var id = table.IsOnboarding ? "id INTEGER PRIMARY KEY, " : "";
        Execute(connection, $"CREATE TABLE {table.Name} ({id}category TEXT NOT NULL, difficulty TEXT NOT NULL, " +
            "text TEXT NOT NULL, correctAnswer TEXT NOT NULL, incorrectAnswers TEXT NOT NULL);");
        // Difficulty leads the index, so it serves lookups by difficulty alone or by difficulty
        // and category, but not by category alone.
        if (!table.IsOnboarding)
            Execute(connection, $"CREATE INDEX {table.Name}_difficulty_category ON {table.Name} (difficulty, category);");
    }

    private static void InsertRows(SqliteConnection connection, QuestionTable table, IReadOnlyList<SourceQuestion> questions)
    {
        using var insert = connection.CreateCommand();
        // Column and value must be added together, or the two lists in the statement no longer
        // match.
        var (idColumn, idValue) = table.IsOnboarding ? ("id, ", "$id, ") : ("", "");
        insert.CommandText = $"INSERT INTO {table.Name} ({idColumn}category, difficulty, text, correctAnswer, incorrectAnswers) " +
            $"VALUES ({idValue}$category, $difficulty, $text, $correctAnswer, $incorrectAnswers);";
        for (var i = 0; i < questions.Count; i++)
        {
            var question = questions[i];
            // The command is reused for each row; without clearing, the parameters of the previous
            // row would still be there under the same names.
            insert.Parameters.Clear();
            if (table.IsOnboarding)
                insert.Parameters.AddWithValue("$id", i + 1);
            insert.Parameters.AddWithValue("$category", question.Category);
            insert.Parameters.AddWithValue("$difficulty", question.Difficulty);
            insert.Parameters.AddWithValue("$text", question.Text);
            insert.Parameters.AddWithValue("$correctAnswer", question.CorrectAnswer);
            // The wrong answers share one column as a JSON array, such as
            // ["Oslo","Bergen","Turku"], so a reader has to parse the text.
            insert.Parameters.AddWithValue("$incorrectAnswers", JsonSerializer.Serialize(question.IncorrectAnswers, AnswerJson));
            insert.ExecuteNonQuery();
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
