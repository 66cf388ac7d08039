using Microsoft.Data.Sqlite;

namespace Trivia.Questions;

/// <summary>
/// What a questions.db holds: the rows of each question table that has the columns the bank
/// reads. Two copies of the database with the same shape hold the same questions as far as a
/// copy that went wrong (empty, cut short, another schema) can tell.
/// </summary>
sealed record QuestionDbShape(IReadOnlyDictionary<string, long> Rows)
{
    static readonly string[] Columns = ["category", "difficulty", "text", "correctAnswer", "incorrectAnswers"];

    public static QuestionDbShape Read(SqliteConnection connection)
    {
        var rows = new Dictionary<string, long>();
        foreach (var table in QuestionTables.All)
        {
            if (!HasColumns(connection, table)) continue;
            using var count = connection.CreateCommand();
            count.CommandText = $"SELECT count(*) FROM {table};";
            rows[table] = (long)count.ExecuteScalar()!;
        }
        return new QuestionDbShape(rows);
    }

    /// <summary>Why this shape is not <paramref name="expected"/>, or null when they agree; without an
    /// expected shape every table must be there and hold rows.</summary>
    public string? Mismatch(QuestionDbShape? expected)
    {
        foreach (var table in QuestionTables.All)
        {
            var rows = Rows.GetValueOrDefault(table, -1);
            var wanted = expected?.Rows.GetValueOrDefault(table, -1);
            if (rows < 0 && wanted != -1) return $"table {table} is missing or lacks a column";
            if (wanted is { } count && count >= 0 && rows != count) return $"table {table} holds {rows} rows, the package's {count}";
            if (wanted is null && rows == 0) return $"table {table} is empty";
        }
        return null;
    }

    static bool HasColumns(SqliteConnection connection, string table)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info($table);";
        info.Parameters.AddWithValue("$table", table);
        var names = new HashSet<string>(StringComparer.Ordinal);
        using var reader = info.ExecuteReader();
        while (reader.Read()) names.Add(reader.GetString(0));
        var needed = QuestionTables.Onboarding.Contains(table) ? Columns.Append("id") : Columns;
        return needed.All(names.Contains);
    }
}
