namespace Trivia.Questions;

/// <summary>
/// <paramref name="Count"/> distinct random rows whose difficulty and category equal the given
/// ones (null: any), as conditions over bound parameters.
/// </summary>
public sealed record RandomDraw(string? Difficulty, string? Category, int Count)
{
    /// <summary>The conditions joined with AND, e.g. "difficulty=$difficulty AND category=$category"; empty for any row.</summary>
    public string Conditions => string.Join(" AND ", Bound.Select(p => $"{p.Name[1..]}={p.Name}"));

    /// <summary>The values of the conditions.</summary>
    public IEnumerable<(string Name, object Value)> Bound =>
        new (string Name, string? Value)[] { ("$difficulty", Difficulty), ("$category", Category) }
            .Where(p => p.Value is not null)
            .Select(p => (p.Name, (object)p.Value!));
}
