using Microsoft.Data.Sqlite;

namespace Trivia.Tests.Content;

/// <summary>Reads a question database back for tests, read-only.</summary>
internal static class QuestionDbReader
{
    /// <summary>The results of a query, each row as its values turned into text.</summary>
    public static List<string[]> Query(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add(Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i)) ?? "").ToArray());
        return rows;
    }

    /// <summary>Every schema entry and every row of every table, in a fixed order, one line each.</summary>
    public static List<string> Dump(string path)
    {
        var lines = new List<string>();
        foreach (var entry in Query(path, "SELECT name, sql FROM sqlite_master ORDER BY type DESC, name;"))
        {
            lines.Add(entry[1]);
            if (!entry[1].StartsWith("CREATE TABLE", StringComparison.Ordinal))
                continue;
            lines.AddRange(Query(path, $"SELECT * FROM {entry[0]} ORDER BY rowid;").Select(row => $"{entry[0]}: {string.Join(" | ", row)}"));
        }
        return lines;
    }

    public static List<string> Columns(string path, string table) =>
        Query(path, $"PRAGMA table_info({table});").Select(row => row[1]).ToList();
}
