namespace Trivia.QuestionDb;

/// <summary>One table of questions.db and where its source lives under assets/questions.</summary>
/// <param name="IsOnboarding">Onboarding tables come from one file whose line order is the "id" order;
/// pool tables come from a folder with one file per category.</param>
public sealed record QuestionTable(string Name, bool IsOnboarding);

public static class QuestionTables
{
    public static readonly IReadOnlyList<QuestionTable> All =
    [
        new("firstquests_tr", IsOnboarding: true),
        new("firstquests_es", IsOnboarding: true),
        new("firstquests_us", IsOnboarding: true),
        new("firstquests_global", IsOnboarding: true),
        new("general_knowledge_questions", IsOnboarding: false),
        new("general_knowledge_questions_tr", IsOnboarding: false),
        new("general_knowledge_questions_es", IsOnboarding: false),
    ];

    public const string GeneralKnowledge = "general_knowledge";

    /// <summary>The ten map categories in map order, then general knowledge.</summary>
    public static readonly IReadOnlyList<string> Categories =
    [
        "geography", "history", "science", "sports", "art_literature",
        "music", "cinema_tv", "nature", "mythology", "space", GeneralKnowledge,
    ];

    public static readonly IReadOnlyList<string> Difficulties = ["easy", "medium", "hard"];
}
