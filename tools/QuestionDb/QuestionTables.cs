namespace Trivia.QuestionDb;

/// <summary>One table of questions.db and where its source lives under assets/questions.</summary>
/// <param name="IsOnboarding">Onboarding tables come from one file whose line order is the "id" order;
/// pool tables come from a folder with one file per category.</param>
/// <param name="Language">The language its questions are written in; the checks compare tables of one language.</param>
public sealed record QuestionTable(string Name, bool IsOnboarding, string Language);

public static class QuestionTables
{
    public const string English = "en";

    /// <summary>Languages with questions of their own besides English: each has "firstquests_{code}" and
    /// "general_knowledge_questions_{code}". A new language is its sources plus one code here and one in the game.</summary>
    public static readonly IReadOnlyList<string> OwnLanguages = ["tr", "es", "fr", "nl"];

    public static readonly IReadOnlyList<QuestionTable> All =
    [
        .. OwnLanguages.Select(code => new QuestionTable($"firstquests_{code}", IsOnboarding: true, code)),
        new("firstquests_us", IsOnboarding: true, English),
        new("firstquests_global", IsOnboarding: true, English),
        new("general_knowledge_questions", IsOnboarding: false, English),
        .. OwnLanguages.Select(code => new QuestionTable($"general_knowledge_questions_{code}", IsOnboarding: false, code)),
    ];

    public const string GeneralKnowledge = "general_knowledge";

    /// <summary>The ten map categories in map order, then general knowledge.</summary>
    public static readonly IReadOnlyList<string> Categories =
    [
        "geography", "history", "science", "sports", "art_literature",
        "music", "cinema_tv", "nature", "mythology", "space", GeneralKnowledge,
    ];

    public static readonly IReadOnlyList<string> Difficulties = ["easy", "medium", "hard"];

    public static QuestionTable Named(string name) => All.Single(table => table.Name == name);
}
