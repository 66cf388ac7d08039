using System.Reflection;

namespace Trivia.Data.Loading;

/// <summary>
/// The shipped designer records, compiled into the game: the last fallback when neither the data
/// folder nor the package holds a readable copy, so that every screen keeps working.
/// </summary>
static class BuiltInRecords
{
    /// <summary>The text of config/&lt;Record&gt;.json as it shipped, or null when there is no such record.</summary>
    public static string? Read(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(file);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
