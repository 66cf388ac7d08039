using System.Collections;
using System.Globalization;
using Trivia.Platform.Runtime;

namespace Trivia.Profile.Cloud;

/// <summary>
/// Reads fields of a cloud document that may hold the wrong types: a value converts when it means
/// an int32 (a whole number, or decimal text of one); anything else is logged and left out.
/// </summary>
static class DocumentValue
{
    public static bool TryInt(string field, object? value, out int result)
    {
        if (AsInt(value) is { } converted)
        {
            result = converted;
            return true;
        }
        result = 0;
        Skip(field, value, "an integer");
        return false;
    }

    /// <summary>Any plain value has a text; lists, maps and null do not.</summary>
    public static bool TryText(string field, object? value, out string text)
    {
        text = value switch
        {
            string s => s,
            long or double or bool => Convert.ToString(value, CultureInfo.InvariantCulture)!,
            _ => null!,
        };
        if (text is not null) return true;
        Skip(field, value, "a text");
        return false;
    }

    public static bool TryList(string field, object? value, out IReadOnlyList<object?> list)
    {
        list = value is IEnumerable items and not string ? [.. items.Cast<object?>()] : null!;
        if (list is not null) return true;
        Skip(field, value, "a list");
        return false;
    }

    static int? AsInt(object? value) => value switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        int i => i,
        double d when double.IsInteger(d) && d is >= int.MinValue and <= int.MaxValue => (int)d,
        string s when int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => null,
    };

    static void Skip(string field, object? value, string expected) =>
        Log.Warning($"trivia: cloud field \"{field}\" holds {Describe(value)}, not {expected}; the local value is kept");

    static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"the text \"{s}\"",
        IEnumerable => "a list",
        _ => $"the {value.GetType().Name} {Convert.ToString(value, CultureInfo.InvariantCulture)}",
    };
}
