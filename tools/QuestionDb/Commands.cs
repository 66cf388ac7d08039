/*
 * Carries out the commands that Program selects once the sources have been read without problems,
 * and turns each outcome into an exit code: 0 for success, 1 for a failed run or failed check, 2
 * for a wrong command line. Results go to standard output, while errors and fairness problems go
 * to standard error. Build and Check both run FairnessCheck, but only Check lets its problems
 * decide the exit code.
 */
namespace Trivia.QuestionDb;

/// <summary>What the tool does, one method per command; each returns the exit code.</summary>
public static class Commands
{
    public static int Usage()
    {
        Console.Error.WriteLine("usage: QuestionDb            rebuild assets/questions.db");
        Console.Error.WriteLine("       QuestionDb check      fairness figures of the questions");
        Console.Error.WriteLine("       QuestionDb reports F  the question reports in file F, with their source lines");
        return 2;
    }

    public static int Build(string root, QuestionSources sources)
    {
        try
        {
            // Writing comes first, so the counts below are printed only for a database that is
            // already in place.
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
        // Fairness problems only add a hint here: the database has been written and the result
        // stays 0.
        var fairness = FairnessCheck.Run(sources);
        if (fairness.Problems.Count > 0)
            Console.Error.WriteLine($"{fairness.Problems.Count} fairness problem(s): run `dotnet run --project tools/QuestionDb -- check`.");
        return 0;
    }

    public static int Check(QuestionSources sources)
    {
        var report = FairnessCheck.Run(sources);
        foreach (var problem in report.Problems)
            Console.Error.WriteLine(problem);
        foreach (var share in report.NumericShares)
            Console.WriteLine($"{share.Table}: correct value smallest or largest in {share.AtExtreme} of {share.Numeric} numeric questions ({share.Share:P0})");
        Console.WriteLine($"give-away answers: {report.GiveAways}");
        Console.WriteLine($"onboarding questions also in the pool: {report.OnboardingOverlaps}");
        Console.WriteLine($"one question, two difficulty labels: {report.LabelConflicts}");
        Console.WriteLine($"numbers without thousands separator: {report.UngroupedNumbers}");
        return report.Problems.Count == 0 ? 0 : 1;
    }

    public static int Reports(QuestionSources sources, string file)
    {
        // Tested up front because QuestionReports.List is an iterator and opens the file only when
        // the loop below starts.
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"{file}: no such file");
            return 1;
        }
        foreach (var line in QuestionReports.List(sources, file))
            Console.WriteLine(line);
        return 0;
    }
}
