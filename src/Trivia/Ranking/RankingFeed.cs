using System.Text.Json;
using Trivia.Platform.Runtime;

namespace Trivia.Ranking;

/// <summary>
/// Reads the ranking feed's body: a JSON array of players, best first. Unknown keys are ignored
/// and missing ones keep their defaults; anything else is refused with a log line. Every source
/// of the ranking hands its body here, so the rules of the feed live in one place.
/// </summary>
public static class RankingFeed
{
    /// <summary>The longest list the popup shows; rows past it are left out.</summary>
    public const int MaxRows = 100;

    static readonly JsonSerializerOptions Options = new() { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip };

    /// <summary>The first <see cref="MaxRows"/> rows in the feed's order, or null when the body is not an array of player objects.</summary>
    public static List<PlayerRanking>? Parse(string body)
    {
        List<PlayerRanking?>? rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<PlayerRanking?>>(body, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error("Error Parsing Rankings: the feed is not a JSON array of players (" + e.Message + ")");
            return null;
        }
        if (rows is null || rows.Any(row => row is null))
        {
            Log.Error("Error Parsing Rankings: the feed holds null where a player belongs");
            return null;
        }
        if (rows.Count > MaxRows) rows.RemoveRange(MaxRows, rows.Count - MaxRows);
        return rows!;
    }
}
