namespace Trivia.Platform.Ads;

/// <summary>How the simulated advertising service behaves.</summary>
public sealed record SimulatedAdSettings
{
    /// <summary>Length of a rewarded advert; the reward comes when it has run out.</summary>
    public float advertSeconds { get; init; } = 5f;
    /// <summary>Share of loads, 0 to 1, that find no advert.</summary>
    public float loadFailureShare { get; init; }
    /// <summary>How long a load takes, in host seconds.</summary>
    public float loadSeconds { get; init; } = 0.5f;
}
