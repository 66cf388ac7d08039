using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;

namespace Trivia.Rewards.Challenges;

/// <summary>Texts of the selected language, filled with values.</summary>
public static class LocalizedFormat
{
    public static string Text(string key) => GameManager.Instance?.GetLocalizedValue(key) ?? "";

    /// <summary>The key's text with its placeholders filled; a broken translation is shown as written.</summary>
    public static string Of(string key, params object[] values)
    {
        var format = Text(key);
        try { return string.Format(CultureInfo.InvariantCulture, format, values); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" is not a valid format; it is shown as written: {format}");
            return format;
        }
    }
}
