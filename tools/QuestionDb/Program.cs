using Trivia.QuestionDb;

// No argument: rebuild assets/questions.db from the sources. `check`: the fairness figures.
// `reports <file>`: the players' question reports, each with the source line it points at.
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
    Console.Error.WriteLine($"{sources.Problems.Count} problem(s) in the sources; nothing else was done.");
    return 1;
}

return args switch
{
    [] => Commands.Build(root, sources),
    ["check"] => Commands.Check(sources),
    ["reports", var file] => Commands.Reports(sources, file),
    _ => Commands.Usage(),
};
