/*
 * ReadAll turns the tab-separated question files into one question list per entry of
 * QuestionTables.All. For each table SourceFiles lists the files, ReadFile checks the header and
 * walks the lines, and ParseLine builds a question or explains why it can't. One problems list is
 * shared by the whole run, while the questions list starts afresh for each table. Bad content is
 * left out and reported rather than thrown, so the tables may be incomplete whenever Problems
 * isn't empty.
 */
namespace Trivia.QuestionDb;

/// <summary>Every table's questions read from the sources, and every problem found on the way.</summary>
public sealed record QuestionSources(
    IReadOnlyDictionary<string, IReadOnlyList<SourceQuestion>> Tables,
    IReadOnlyList<string> Problems);

/// <summary>
/// Reads the tab-separated question sources under assets/questions. Each problem is reported as
/// "file:line: what is wrong", and all of them are collected so one run shows a writer every fix.
/// </summary>
public static class QuestionSourceReader
{
    /// <summary>
    /// Both the line a file must start with and the source of FieldNames, and so of the expected
    /// field count. ParseLine picks fields by position, so a change of columns here needs one there
    /// too.
    /// </summary>
    public const string Header = "category\tdifficulty\ttext\tcorrectAnswer\twrong1\twrong2\twrong3";
    public const string SourceFolder = "assets/questions";
    /// <summary>
    /// Lengths are counted in UTF-16 units, so most emoji use up two.
    /// </summary>
    public const int MaxTextLength = 150;
    public const int MaxAnswerLength = 40;

    private static readonly string[] FieldNames = Header.Split('\t');

    public static QuestionSources ReadAll(string repoRoot)
    {
        var problems = new List<string>();
        var tables = new Dictionary<string, IReadOnlyList<SourceQuestion>>();
        foreach (var table in QuestionTables.All)
        {
            var questions = new List<SourceQuestion>();
            foreach (var (path, fileCategory) in SourceFiles(repoRoot, table))
                ReadFile(repoRoot, path, fileCategory, questions, problems);
            // Runs once all files of the table are in, so a question repeated in two category
            // files is caught, while one shared by two tables isn't reported.
            ReportDuplicateTexts(questions, problems);
            tables[table.Name] = questions;
        }
        return new QuestionSources(tables, problems);
    }

    /// <summary>The source path of a table relative to the repository root; pool tables have one per category.</summary>
    public static string SourcePath(QuestionTable table, string? category = null) =>
        table.IsOnboarding ? $"{SourceFolder}/{table.Name}.tsv" : $"{SourceFolder}/{table.Name}/{category}.tsv";

    /// <summary>The files of a table in a fixed order, each with the category its file name requires (pool files only).</summary>
    private static IEnumerable<(string Path, string? Category)> SourceFiles(string repoRoot, QuestionTable table)
    {
        if (table.IsOnboarding)
        {
            var file = Path.Combine(repoRoot, SourceFolder, table.Name + ".tsv");
            return File.Exists(file) ? [(file, null)] : [];
        }
        var folder = Path.Combine(repoRoot, SourceFolder, table.Name);
        if (!Directory.Exists(folder))
            return [];
        // GetFiles promises no order, so the ordinal sort fixes it; it decides the question order
        // and which of two duplicates counts as the first.
        return Directory.GetFiles(folder, "*.tsv")
            .Order(StringComparer.Ordinal)
            .Select(file => (file, (string?)Path.GetFileNameWithoutExtension(file)));
    }

    private static void ReadFile(string repoRoot, string path, string? fileCategory,
        List<SourceQuestion> questions, List<string> problems)
    {
        var name = Path.GetRelativePath(repoRoot, path).Replace('\\', '/');
        if (fileCategory is not null && !QuestionTables.Categories.Contains(fileCategory))
        {
            problems.Add($"{name}: the file name is not a category ({string.Join(", ", QuestionTables.Categories)})");
            return;
        }
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != Header)
        {
            problems.Add($"{name}:1: the first line must be the header \"{Header.Replace("\t", "<TAB>")}\"");
            return;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            var location = $"{name}:{i + 1}";
            // ParseLine returns a question only if its list is still empty, so each line needs a
            // list of its own; with the shared one, a single bad line would reject every later
            // line.
            var lineProblems = new List<string>();
            var question = ParseLine(line, location, fileCategory, lineProblems);
            problems.AddRange(lineProblems.Select(problem => $"{location}: {problem}"));
            if (question is not null)
                questions.Add(question);
        }
    }

    /// <summary>The question of one line, or null when the line has problems.</summary>
    private static SourceQuestion? ParseLine(string line, string location, string? fileCategory, List<string> problems)
    {
        var fields = line.Split('\t');
        // Seven fields need exactly six tabs, since Split keeps empty entries. A wrong count ends
        // the checks here because the columns below are read by position.
        if (fields.Length != FieldNames.Length)
        {
            problems.Add($"expected {FieldNames.Length} tab-separated fields, found {fields.Length}");
            return null;
        }
        for (var f = 0; f < fields.Length; f++)
        {
            if (fields[f].Length == 0)
                problems.Add($"the {FieldNames[f]} field is empty");
            else if (fields[f].Trim() != fields[f])
                problems.Add($"the {FieldNames[f]} field has spaces at its start or end");
        }
        var (category, difficulty, text) = (fields[0], fields[1], fields[2]);
        string[] answers = fields[3..];

        if (!QuestionTables.Categories.Contains(category))
            problems.Add($"unknown category \"{category}\"");
        else if (fileCategory is not null && category != fileCategory)
            problems.Add($"category \"{category}\" does not match the file name \"{fileCategory}\"");
        if (!QuestionTables.Difficulties.Contains(difficulty))
            problems.Add($"unknown difficulty \"{difficulty}\" ({string.Join(", ", QuestionTables.Difficulties)})");
        if (text.Length > MaxTextLength)
            problems.Add($"the question is {text.Length} characters long, at most {MaxTextLength} allowed");
        foreach (var answer in answers.Where(answer => answer.Length > MaxAnswerLength))
            problems.Add($"the answer \"{answer}\" is {answer.Length} characters long, at most {MaxAnswerLength} allowed");
        // Letter case is ignored, so "Paris" and "paris" form one group of 2 and are reported
        // once, under the first spelling.
        foreach (var repeated in answers.GroupBy(a => a, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
            problems.Add($"the answer \"{repeated.Key}\" appears {repeated.Count()} times; the four answers must differ");

        return problems.Count == 0
            ? new SourceQuestion(location, category, difficulty, text, answers[0], answers[1..])
            : null;
    }

    private static void ReportDuplicateTexts(List<SourceQuestion> questions, List<string> problems)
    {
        var firstSeen = new Dictionary<string, SourceQuestion>(StringComparer.OrdinalIgnoreCase);
        foreach (var question in questions)
        {
            if (!firstSeen.TryAdd(question.Text, question))
                problems.Add($"{question.Location}: the same question as {firstSeen[question.Text].Location}");
        }
    }
}
