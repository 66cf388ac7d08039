using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Ads;

/// <summary>
/// How the simulated advertising service behaves (config/SimulatedAdSettings.json;
/// TRIVIA_AD_SECONDS and TRIVIA_AD_FAILURE_SHARE override the countdown and the share of failed loads).
/// </summary>
public sealed record SimulatedAdSettings
{
    public const string SecondsVariable = "TRIVIA_AD_SECONDS";
    public const string FailureShareVariable = "TRIVIA_AD_FAILURE_SHARE";

    /// <summary>Length of a rewarded advert; the reward comes when it has run out.</summary>
    [Range(0f, 600f)]
    public float advertSeconds { get; init; } = 5f;
    /// <summary>Share of loads, 0 to 1, that find no advert.</summary>
    [Range(0f, 1f)]
    public float loadFailureShare { get; init; }
    /// <summary>How long a load takes, in host seconds.</summary>
    [Range(0f, 60f)]
    public float loadSeconds { get; init; } = 0.5f;

    /// <summary>The loaded record with the environment's overrides.</summary>
    public static SimulatedAdSettings WithEnvironment(SimulatedAdSettings loaded) => loaded with
    {
        advertSeconds = Override(SecondsVariable, 0f, 600f) ?? loaded.advertSeconds,
        loadFailureShare = Override(FailureShareVariable, 0f, 1f) ?? loaded.loadFailureShare,
    };

    static float? Override(string variable, float min, float max)
    {
        if (Environment.GetEnvironmentVariable(variable) is not { Length: > 0 } text) return null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        Log.Warning($"{variable}=\"{text}\" is not a number from {min} to {max}; the configured value stays");
        return null;
    }
}
