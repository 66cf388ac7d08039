namespace Trivia.Questions;

/// <summary>The tables of questions.db. Only these names ever reach the SQL text.</summary>
public static class QuestionTables
{
    public const string FirstQuestionsTurkish = "firstquests_tr";
    public const string FirstQuestionsSpanish = "firstquests_es";
    public const string FirstQuestionsUnitedStates = "firstquests_us";
    public const string FirstQuestionsGlobal = "firstquests_global";
    public const string PoolTurkish = "general_knowledge_questions_tr";
    public const string PoolSpanish = "general_knowledge_questions_es";
    public const string Pool = "general_knowledge_questions";

    public const string GeneralKnowledge = "general_knowledge";

    public static readonly IReadOnlyList<string> All =
        [FirstQuestionsTurkish, FirstQuestionsSpanish, FirstQuestionsUnitedStates, FirstQuestionsGlobal, PoolTurkish, PoolSpanish, Pool];

    /// <summary>The onboarding table for an interface language and a lower-case two-letter region.</summary>
    public static string FirstQuestions(string language, string region) => (language, region) switch
    {
        ("en", "us") => FirstQuestionsUnitedStates,
        ("tr", _) => FirstQuestionsTurkish,
        ("es", _) => FirstQuestionsSpanish,
        _ => FirstQuestionsGlobal,
    };

    /// <summary>The question pool for an interface language.</summary>
    public static string PoolFor(string language) => language switch
    {
        "tr" => PoolTurkish,
        "es" => PoolSpanish,
        _ => Pool,
    };
}
