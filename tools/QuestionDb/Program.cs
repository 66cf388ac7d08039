using Trivia.QuestionDb;

// Rebuilds assets/questions.db from the tab-separated sources under assets/questions.
var root = RepoRoot.Find(AppContext.BaseDirectory);
if (root is null)
{
    Console.Error.WriteLine($"Cannot find {RepoRoot.SolutionFile} above {AppContext.BaseDirectory}.");
    return 1;
}

var sources = QuestionSourceReader.ReadAll(root);
foreach (var problem in sources.Problems)
    Console.Error.WriteLine(problem);
if (sources.Problems.Count > 0)
{
    Console.Error.WriteLine($"{QuestionDatabase.FileName} was not written: {sources.Problems.Count} problem(s) in the sources.");
    return 1;
}

try
{
    QuestionDatabase.Write(sources, Path.Combine(root, "assets", QuestionDatabase.FileName));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
{
    Console.Error.WriteLine($"Could not write assets/{QuestionDatabase.FileName}: {e.Message}");
    return 1;
}
foreach (var table in QuestionTables.All)
{
    var count = sources.Tables[table.Name].Count;
    Console.WriteLine(count == 0 ? $"{table.Name}: no questions (its source is missing or empty)" : $"{table.Name}: {count} questions");
}
Console.WriteLine($"Wrote assets/{QuestionDatabase.FileName}.");
return 0;
