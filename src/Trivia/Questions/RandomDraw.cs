namespace Trivia.Questions;

/// <summary>
/// <paramref name="Count"/> distinct random rows whose difficulty and category equal the given
/// ones (null: any) and whose rowid is not among <paramref name="Excluded"/>, as conditions over
/// bound parameters.
/// </summary>
public sealed record RandomDraw(string? Difficulty, string? Category, int Count, IReadOnlySet<long>? Excluded = null)
{
    /// <summary>The conditions joined with AND, e.g. "difficulty=$difficulty AND category=$category"; empty for any row.</summary>
    public string Conditions => string.Join(" AND ", Bound.Select(p => p.Name == ExcludedName
        ? $"rowid NOT IN (SELECT value FROM json_each({ExcludedName}))"
        : $"{p.Name[1..]}={p.Name}"));

    /// <summary>The values of the conditions; the excluded rowids as one JSON array.</summary>
    public IEnumerable<(string Name, object Value)> Bound =>
        new (string Name, object? Value)[]
            {
                ("$difficulty", Difficulty),
                ("$category", Category),
                (ExcludedName, Excluded is { Count: > 0 } excluded ? $"[{string.Join(",", excluded)}]" : null),
            }
            .Where(p => p.Value is not null)
            .Select(p => (p.Name, p.Value!));

    const string ExcludedName = "$excluded";
}
