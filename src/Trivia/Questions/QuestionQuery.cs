namespace Trivia.Questions;

/// <summary>
/// One of the bank's queries: the table name comes only from <see cref="QuestionTables"/>, every
/// value is a bound parameter, so no text of the data or of the designers' records can change the SQL.
/// </summary>
public sealed record QuestionQuery
{
    QuestionQuery(string table, string sqlAfterTable, RandomDraw? draw, IEnumerable<(string Name, object Value)> parameters)
    {
        Table = QuestionTables.All.Contains(table) ? table : throw new ArgumentException($"\"{table}\" is not a question table", nameof(table));
        Sql = $"SELECT rowid AS {QuestionRow.IdColumn}, * FROM {table}{sqlAfterTable}";
        Draw = draw;
        Parameters = [.. parameters];
    }

    public string Table { get; }
    public string Sql { get; }
    public IReadOnlyList<(string Name, object Value)> Parameters { get; }
    /// <summary>What a random query selects, so it can also be drawn another way; null for the ordered query.</summary>
    public RandomDraw? Draw { get; }

    /// <summary>Onboarding rows in their fixed order.</summary>
    public static QuestionQuery FirstQuestions(string table, int count, int offset) =>
        new(table, " ORDER BY id LIMIT $count OFFSET $offset;", null, [("$count", Limit(count)), ("$offset", Limit(offset))]);

    /// <summary>Random rows of one difficulty and one category, none of the excluded rowids.</summary>
    public static QuestionQuery ByCategory(string table, string difficulty, string category, int count, IReadOnlySet<long>? excluded = null) =>
        Random(table, new RandomDraw(difficulty, category, count, excluded));

    /// <summary>Random general-knowledge rows of one difficulty.</summary>
    public static QuestionQuery GeneralKnowledge(string table, string difficulty, int count, IReadOnlySet<long>? excluded = null) =>
        ByCategory(table, difficulty, QuestionTables.GeneralKnowledge, count, excluded);

    /// <summary>Random rows of one difficulty, any category.</summary>
    public static QuestionQuery ByDifficulty(string table, string difficulty, int count, IReadOnlySet<long>? excluded = null) =>
        Random(table, new RandomDraw(difficulty, null, count, excluded));

    /// <summary>Random rows of any difficulty and category: what fills a slot left empty.</summary>
    public static QuestionQuery Any(string table, int count, IReadOnlySet<long>? excluded = null) =>
        Random(table, new RandomDraw(null, null, count, excluded));

    /// <summary>The same query with other rowids excluded and another count.</summary>
    public QuestionQuery Excluding(IReadOnlySet<long> excluded, int count) =>
        Draw is { } draw ? Random(Table, draw with { Excluded = excluded, Count = count }) : this;

    static QuestionQuery Random(string table, RandomDraw draw) =>
        new(table, $"{(draw.Conditions is { Length: > 0 } conditions ? " WHERE " + conditions : "")} ORDER BY RANDOM() LIMIT $count;",
            draw, [.. draw.Bound, ("$count", Limit(draw.Count))]);

    // SQLite reads a negative LIMIT as "no limit".
    static int Limit(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        return value;
    }

    /// <summary>The SQL with its bound values, for log lines.</summary>
    public override string ToString() =>
        $"{Sql} ({string.Join(", ", Parameters.Select(p => $"{p.Name}={p.Value}"))})";
}
