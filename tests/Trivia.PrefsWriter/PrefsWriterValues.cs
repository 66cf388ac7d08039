using System.Globalization;

namespace Trivia.PrefsWriter;

/// <summary>The values one save of the writer holds for a counter (the kill tests check them).</summary>
public static class PrefsWriterValues
{
    public const int KeyCount = 40;
    /// <summary>Where the document mode writes.</summary>
    public const string Collection = "playerData";
    public const string DocumentId = "writer";

    public static IEnumerable<(string Key, object Value)> For(int counter)
    {
        yield return ("counter", counter);
        yield return ("counterText", counter.ToString(CultureInfo.InvariantCulture));
        yield return ("half", counter / 2f);
        yield return ("padding", new string('x', counter * 37 % 6000));
        for (var i = 0; i < KeyCount; i++)
            yield return ($"key_{i}", counter + i);
    }
}
