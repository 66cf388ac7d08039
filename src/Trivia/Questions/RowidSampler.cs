using Microsoft.Data.Sqlite;

namespace Trivia.Questions;

/// <summary>
/// Draws random rows of a large table from a batch of random rowids: the matching rows among them,
/// in the batch's order, are as random a pick as ORDER BY RANDOM() LIMIT gives, but cost a few
/// lookups instead of a random key and a sort over every matching row.
/// </summary>
sealed class RowidSampler(SqliteConnection connection, Trivia.Platform.Runtime.Random random)
{
    // Below this many rowids the plain query is cheap enough.
    const int LargeTable = 10_000;
    // Rowids looked up per row asked: plenty for a category of a few percent of the table.
    const int CandidatesPerRow = 64;

    /// <summary>The drawn rows, or null when the table is small or too few candidates matched: the query draws them then.</summary>
    public List<Dictionary<string, string?>>? TryDraw(string table, RandomDraw draw)
    {
        if (MaxRowid(table) is not { } maxRowid || maxRowid < LargeTable) return null;
        var candidates = DistinctRowids(Math.Min(CandidatesPerRow * Math.Max(draw.Count, 1), maxRowid / 2), maxRowid, draw.Excluded);
        using var command = connection.CreateCommand();
        // The excluded rowids never become candidates, so the query need not test them again.
        var filter = draw with { Excluded = null };
        var conditions = filter.Conditions;
        // NOT INDEXED: one lookup per candidate, where the difficulty index would walk a third of the table.
        command.CommandText = $"SELECT rowid AS {QuestionRow.IdColumn}, * FROM {table} NOT INDEXED WHERE rowid IN (SELECT value FROM json_each($rowids))" +
                              (conditions.Length > 0 ? " AND " + conditions : "") + ";";
        command.Parameters.AddWithValue("$rowids", $"[{string.Join(",", candidates)}]");
        foreach (var (name, value) in filter.Bound) command.Parameters.AddWithValue(name, value);
        var rows = QuestionDbConnection.ReadRows(command);
        if (rows.Count < draw.Count) return null;
        var position = candidates.Select((rowid, index) => (rowid, index)).ToDictionary(p => p.rowid, p => p.index);
        return rows.OrderBy(row => position[int.Parse(row[QuestionRow.IdColumn]!)]).Take(draw.Count).ToList();
    }

    // Rowids from 1 up; a table whose rowids do not fit that range is left to the query.
    int? MaxRowid(string table)
    {
        using var command = connection.CreateCommand();
        // Apart, each is one step down the table's b-tree; together they would scan it.
        command.CommandText = $"SELECT (SELECT min(rowid) FROM {table}), (SELECT max(rowid) FROM {table});";
        using var reader = command.ExecuteReader();
        return reader.Read() && !reader.IsDBNull(0) && reader.GetInt64(0) >= 1 && reader.GetInt64(1) < int.MaxValue
            ? (int)reader.GetInt64(1)
            : null;
    }

    // In random order; count is at most half the range and the excluded rowids are a few hundred,
    // so repeats are rare.
    List<int> DistinctRowids(int count, int maxRowid, IReadOnlySet<long>? excluded)
    {
        var taken = new HashSet<int>(count);
        var rowids = new List<int>(count);
        while (rowids.Count < count)
        {
            var rowid = random.Range(1, maxRowid + 1);
            if (excluded?.Contains(rowid) != true && taken.Add(rowid)) rowids.Add(rowid);
        }
        return rowids;
    }
}
