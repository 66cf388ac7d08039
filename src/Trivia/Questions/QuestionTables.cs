namespace Trivia.Questions;

/// <summary>The tables of questions.db. Only these names ever reach the SQL text.</summary>
public static class QuestionTables
{
    public const string FirstQuestionsUnitedStates = "firstquests_us";
    public const string FirstQuestionsGlobal = "firstquests_global";
    public const string Pool = "general_knowledge_questions";

    public const string GeneralKnowledge = "general_knowledge";

    /// <summary>Interface languages with questions of their own, in "firstquests_{code}" and
    /// "general_knowledge_questions_{code}"; every other language plays the English tables. A new
    /// language is its sources, its code in the question tool's list and its code here.</summary>
    public static readonly IReadOnlyList<string> OwnLanguages = ["tr", "es", "fr", "nl"];

    public static string FirstQuestionsOf(string language) => $"firstquests_{language}";
    public static string PoolOf(string language) => $"{Pool}_{language}";

    public static readonly IReadOnlyList<string> Onboarding =
        [.. OwnLanguages.Select(FirstQuestionsOf), FirstQuestionsUnitedStates, FirstQuestionsGlobal];

    public static readonly IReadOnlyList<string> All = [.. Onboarding, .. OwnLanguages.Select(PoolOf), Pool];

    /// <summary>The onboarding table for an interface language and a lower-case two-letter region.</summary>
    public static string FirstQuestions(string language, string region) =>
        OwnLanguages.Contains(language) ? FirstQuestionsOf(language)
        : (language, region) is ("en", "us") ? FirstQuestionsUnitedStates
        : FirstQuestionsGlobal;

    /// <summary>The question pool for an interface language.</summary>
    public static string PoolFor(string language) => OwnLanguages.Contains(language) ? PoolOf(language) : Pool;
}
