using System.Collections.Concurrent;
using System.Globalization;

namespace Trivia.Platform.Typography;

/// <summary>Whole numbers written the way the language on screen writes them.</summary>
public static class Numbers
{
    // A language not named here groups with a comma, as English does.
    static readonly Dictionary<string, string> GroupSeparators = new(StringComparer.OrdinalIgnoreCase)
    {
        ["tr"] = ".",
        ["es"] = ".",
        ["nl"] = ".",
        // The narrow no-break space French groups with never lets a number break across lines.
        ["fr"] = "\u202F",
    };

    static readonly ConcurrentDictionary<string, NumberFormatInfo> Formats = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Grouped thousands in the shown language: 963700 gives "963,700" in English, "963.700" in Turkish.</summary>
    public static string Thousands(long number) => Thousands(number, ShownLanguage.Current);

    /// <summary>Grouped thousands in the language of <paramref name="languageCode"/> (English when null).</summary>
    public static string Thousands(long number, string? languageCode) => number.ToString("#,0", FormatOf(languageCode ?? ""));

    static NumberFormatInfo FormatOf(string languageCode) => Formats.GetOrAdd(languageCode, code =>
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = GroupSeparators.GetValueOrDefault(code, ",");
        return NumberFormatInfo.ReadOnly(format);
    });
}
