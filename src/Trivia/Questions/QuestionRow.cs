using System.Text.Json;

namespace Trivia.Questions;

/// <summary>Turns a database row into a <see cref="Question"/>.</summary>
static class QuestionRow
{
    /// <summary>The column every query adds for the row's rowid: its id in its table.</summary>
    public const string IdColumn = "rowid";

    /// <summary>The question of a row of <paramref name="table"/>, or null when a column is missing or the wrong answers are not a JSON array of texts.</summary>
    public static Question? Read(IReadOnlyDictionary<string, string?> row, string table)
    {
        if (Text(row, "category") is not { } category
            || Text(row, "difficulty") is not { } difficulty
            || Text(row, "text") is not { } text
            || Text(row, "correctAnswer") is not { } correctAnswer
            || Text(row, "incorrectAnswers") is not { } incorrectJson
            || WrongAnswers(incorrectJson) is not { } incorrectAnswers)
            return null;
        return new Question
        {
            table = table,
            rowid = long.TryParse(Text(row, IdColumn), out var rowid) ? rowid : 0,
            category = category,
            difficulty = difficulty,
            question = new QuestionData { text = text },
            correctAnswer = correctAnswer,
            incorrectAnswers = incorrectAnswers,
        };
    }

    static string? Text(IReadOnlyDictionary<string, string?> row, string column) => row.GetValueOrDefault(column);

    static string[]? WrongAnswers(string json)
    {
        try
        {
            // The serializer lets a JSON null through into a string array.
            var answers = JsonSerializer.Deserialize<string[]>(json);
            return answers is null || answers.Any(a => a is null) ? null : answers;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
