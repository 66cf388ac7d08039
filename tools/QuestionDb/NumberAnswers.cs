using System.Globalization;
using System.Text.RegularExpressions;

namespace Trivia.QuestionDb;

/// <summary>
/// Reads answers that are numbers, as a language writes them: "1,000.5" in English, "1.000,5" in
/// Turkish (and most languages of Europe), optionally followed by one unit ("88 mph", "1980s").
/// </summary>
public static partial class NumberAnswers
{
    // Languages that group thousands with "." and write decimals with ",".
    private static readonly HashSet<string> CommaDecimal = ["tr", "es", "fr", "nl"];

    [GeneratedRegex(@"^(?<number>-?\d{1,3}(?:,\d{3})+(?:\.\d+)?|-?\d+(?:\.\d+)?)(?<unit>\s?[^\d\s]{0,8})$")]
    private static partial Regex PointDecimal();

    [GeneratedRegex(@"^(?<number>-?\d{1,3}(?:\.\d{3})+(?:,\d+)?|-?\d+(?:,\d+)?)(?<unit>\s?[^\d\s]{0,8})$")]
    private static partial Regex CommaDecimalNumber();

    /// <summary>Digits in a row long enough to need grouping: five or more (four are years).</summary>
    [GeneratedRegex(@"(?<![\d.,])\d{5,}(?![\d])")]
    public static partial Regex Ungrouped();

    /// <summary>The values of the answers when every one is a number with the same unit; null otherwise.</summary>
    public static double[]? Values(IReadOnlyList<string> answers, string language)
    {
        var values = new double[answers.Count];
        string? unit = null;
        for (var i = 0; i < answers.Count; i++)
        {
            if (Parse(answers[i], language) is not var (value, answerUnit))
                return null;
            if (unit is not null && answerUnit != unit)
                return null;
            unit = answerUnit;
            values[i] = value;
        }
        return values;
    }

    private static (double Value, string Unit)? Parse(string answer, string language)
    {
        var commaDecimal = CommaDecimal.Contains(language);
        var match = (commaDecimal ? CommaDecimalNumber() : PointDecimal()).Match(answer.Replace('\u202F', ' ').Replace('\u00A0', ' '));
        if (!match.Success)
            return null;
        var number = match.Groups["number"].Value;
        number = commaDecimal ? number.Replace(".", "").Replace(',', '.') : number.Replace(",", "");
        return (double.Parse(number, CultureInfo.InvariantCulture), match.Groups["unit"].Value.Trim());
    }
}
