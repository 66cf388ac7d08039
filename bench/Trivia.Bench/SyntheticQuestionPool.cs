using Trivia.QuestionDb;

namespace Trivia.Bench;

/// <summary>A package folder whose questions.db holds a large English pool spread over every category and difficulty.</summary>
static class SyntheticQuestionPool
{
    /// <summary>Writes the database into a new temporary folder and returns the folder.</summary>
    public static string Create(int rows)
    {
        var folder = Directory.CreateTempSubdirectory("question-pool-").FullName;
        var pool = Enumerable.Range(0, rows).Select(i => new SourceQuestion(
            $"synthetic:{i}",
            QuestionTables.Categories[i % QuestionTables.Categories.Count],
            QuestionTables.Difficulties[i / QuestionTables.Categories.Count % QuestionTables.Difficulties.Count],
            $"Synthetic question number {i}?",
            $"Answer {i}",
            [$"Wrong {i} A", $"Wrong {i} B", $"Wrong {i} C"])).ToList();
        var tables = QuestionTables.All.ToDictionary(
            table => table.Name,
            table => (IReadOnlyList<SourceQuestion>)(table.Name == "general_knowledge_questions" ? pool : []));
        QuestionDatabase.Write(new QuestionSources(tables, []), Path.Combine(folder, QuestionDatabase.FileName));
        return folder;
    }
}
