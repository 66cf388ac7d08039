namespace Trivia.QuestionDb;

/// <summary>How guessable the numeric questions of one pool are.</summary>
/// <param name="AtExtreme">Numeric questions whose correct value is the smallest or the largest of the four.</param>
public sealed record NumericShare(string Table, int Numeric, int AtExtreme)
{
    public double Share => Numeric == 0 ? 0 : (double)AtExtreme / Numeric;
}

/// <summary>The figures of the fairness checks and one "file:line: …" line per question that breaks them.</summary>
public sealed record FairnessReport(
    IReadOnlyList<NumericShare> NumericShares,
    int GiveAways,
    int OnboardingOverlaps,
    int LabelConflicts,
    int UngroupedNumbers,
    IReadOnlyList<string> Problems);

/// <summary>
/// Checks that guessing does not pay and that a player meets each fact once: numeric answers do not
/// betray the correct value by its rank, the correct option is not the one option that repeats a
/// word of the question, onboarding questions do not stand again in their language's pool, one fact
/// has one difficulty, and numbers are grouped as the language writes them.
/// </summary>
public static class FairnessCheck
{
    public const double LowestExtremeShare = 0.40, HighestExtremeShare = 0.60;
    // Two wordings of one fact with the same answer: most content words of the shorter one recur in the longer.
    private const double SameFactOverlap = 0.6;
    // Languages whose numbers of five digits or more carry a thousands separator.
    private static readonly HashSet<string> GroupsThousands = ["tr", "es", "fr", "nl"];

    public static FairnessReport Run(QuestionSources sources)
    {
        var problems = new List<string>();
        var tables = QuestionTables.All.Select(t => (Table: t, Questions: sources.Tables.GetValueOrDefault(t.Name) ?? [])).ToList();
        var shares = tables.Where(t => !t.Table.IsOnboarding && t.Questions.Count > 0)
            .Select(t => NumericExtremes(t.Table, t.Questions, problems)).ToList();
        var giveAways = tables.Sum(t => GiveAways(t.Table, t.Questions, problems));
        var overlaps = 0;
        var conflicts = 0;
        foreach (var language in tables.GroupBy(t => t.Table.Language))
        {
            var pool = language.Where(t => !t.Table.IsOnboarding).SelectMany(t => t.Questions).ToList();
            overlaps += language.Where(t => t.Table.IsOnboarding)
                .Sum(t => OnboardingOverlaps(t.Questions, pool, language.Key, problems));
            conflicts += LabelConflicts(language.SelectMany(t => t.Questions), language.Key, problems);
        }
        var ungrouped = tables.Where(t => GroupsThousands.Contains(t.Table.Language))
            .Sum(t => UngroupedNumbers(t.Questions, problems));
        return new FairnessReport(shares, giveAways, overlaps, conflicts, ungrouped, problems);
    }

    private static NumericShare NumericExtremes(QuestionTable table, IReadOnlyList<SourceQuestion> questions, List<string> problems)
    {
        var numeric = 0;
        var atExtreme = 0;
        foreach (var question in questions)
        {
            if (NumberAnswers.Values(Answers(question), table.Language) is not { } values)
                continue;
            numeric++;
            if (values[0] <= values.Min() || values[0] >= values.Max())
                atExtreme++;
        }
        var share = new NumericShare(table.Name, numeric, atExtreme);
        if (numeric > 0 && share.Share is < LowestExtremeShare or > HighestExtremeShare)
            problems.Add($"{QuestionSourceReader.SourceFolder}/{table.Name}/: the correct value is the smallest or largest in " +
                $"{share.Share:P0} of {numeric} numeric questions ({atExtreme}); {LowestExtremeShare:P0} to {HighestExtremeShare:P0} keeps guessing by rank from paying");
        return share;
    }

    private static int GiveAways(QuestionTable table, IReadOnlyList<SourceQuestion> questions, List<string> problems)
    {
        var count = 0;
        foreach (var question in questions)
        {
            var asked = ContentWords.Stems(question.Text, table.Language);
            var shared = ContentWords.Stems(question.CorrectAnswer, table.Language).Intersect(asked).ToList();
            if (shared.Count == 0 || question.IncorrectAnswers.Any(wrong => ContentWords.Stems(wrong, table.Language).Overlaps(asked)))
                continue;
            count++;
            problems.Add($"{question.Location}: only the correct answer \"{question.CorrectAnswer}\" repeats a word of the question " +
                $"({string.Join(", ", shared)}…); rephrase the question or let a wrong answer share it");
        }
        return count;
    }

    private static int OnboardingOverlaps(IReadOnlyList<SourceQuestion> onboarding, List<SourceQuestion> pool, string language, List<string> problems)
    {
        var byText = pool.GroupBy(q => ContentWords.Normalise(q.Text, language)).ToDictionary(g => g.Key, g => g.First());
        var byAnswer = pool.ToLookup(q => ContentWords.Normalise(q.CorrectAnswer, language));
        var count = 0;
        foreach (var question in onboarding)
        {
            var twin = byText.GetValueOrDefault(ContentWords.Normalise(question.Text, language))
                ?? byAnswer[ContentWords.Normalise(question.CorrectAnswer, language)].FirstOrDefault(q => SameFact(q, question, language))
                ?? pool.FirstOrDefault(q => AskedTheOtherWayRound(q, question, language));
            if (twin is null)
                continue;
            count++;
            problems.Add($"{question.Location}: the onboarding question also stands in the pool at {twin.Location}; ask something the pool does not");
        }
        return count;
    }

    /// <summary>Two questions with the same correct answer whose content words mostly agree ask the same fact.</summary>
    private static bool SameFact(SourceQuestion a, SourceQuestion b, string language)
    {
        var wordsA = ContentWords.Stems(a.Text, language);
        var wordsB = ContentWords.Stems(b.Text, language);
        var shorter = Math.Min(wordsA.Count, wordsB.Count);
        return shorter > 0 && (double)wordsA.Intersect(wordsB).Count() / shorter >= SameFactOverlap;
    }

    /// <summary>"Capital of Kenya?" and "Nairobi is the capital of which country?": each question's
    /// answer is named in the other's text.</summary>
    private static bool AskedTheOtherWayRound(SourceQuestion a, SourceQuestion b, string language) =>
        Names(a.CorrectAnswer, b.Text, language) && Names(b.CorrectAnswer, a.Text, language);

    private static bool Names(string answer, string text, string language)
    {
        var answerWords = ContentWords.Stems(answer, language);
        return answerWords.Count > 0 && !answerWords.All(w => w.All(char.IsDigit))
            && answerWords.IsSubsetOf(ContentWords.Stems(text, language));
    }

    private static int LabelConflicts(IEnumerable<SourceQuestion> questions, string language, List<string> problems)
    {
        var count = 0;
        var facts = questions.GroupBy(q => (ContentWords.Normalise(q.Text, language), ContentWords.Normalise(q.CorrectAnswer, language)));
        foreach (var fact in facts.Where(f => f.Select(q => q.Difficulty).Distinct().Count() > 1))
        {
            var first = fact.First();
            foreach (var other in fact.Skip(1).Where(q => q.Difficulty != first.Difficulty))
            {
                count++;
                problems.Add($"{other.Location}: labelled {other.Difficulty}, but the same question is {first.Difficulty} at {first.Location}");
            }
        }
        return count;
    }

    private static int UngroupedNumbers(IReadOnlyList<SourceQuestion> questions, List<string> problems)
    {
        var count = 0;
        foreach (var question in questions)
        {
            var ungrouped = new[] { question.Text }.Concat(Answers(question))
                .SelectMany(field => NumberAnswers.Ungrouped().Matches(field)).Select(m => m.Value).ToList();
            if (ungrouped.Count == 0)
                continue;
            count++;
            problems.Add($"{question.Location}: group the thousands of {string.Join(", ", ungrouped)} with \".\" (10.000)");
        }
        return count;
    }

    private static IReadOnlyList<string> Answers(SourceQuestion question) => [question.CorrectAnswer, .. question.IncorrectAnswers];
}
