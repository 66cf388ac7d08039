using System.Globalization;

namespace Trivia.Profile.Store;

/// <summary>
/// Moments as stored text: the decimal of a signed 64-bit stamp holding the ticks since
/// 0001-01-01 in bits 0–61 and the kind in bits 62–63 (UTC 01; local 10, over the UTC ticks of
/// the same instant, so a local stamp reads back in the time-zone offset of that instant).
/// </summary>
public static class DateStamp
{
    public static string Format(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The moment of the text, or false when it is not a stamp of a representable moment.</summary>
    public static bool TryParse(string text, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stamp)) return false;
        try
        {
            moment = DateTime.FromBinary(stamp);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
