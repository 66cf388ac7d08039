using System.Globalization;

namespace Trivia.Platform.Typography;

public static class Numbers
{
    /// <summary>Grouped thousands, whatever the player's culture: 1000000 gives "1,000,000".</summary>
    public static string Thousands(long number) => number.ToString("N0", CultureInfo.InvariantCulture);
}
