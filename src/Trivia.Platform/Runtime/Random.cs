namespace Trivia.Platform.Runtime;

/// <summary>Uniform draws from one seedable source, so a seeded app replays the same game.</summary>
public sealed class Random
{
    // 2^24 steps: every step is exact in a float, and both ends can be drawn.
    const int FloatSteps = 1 << 24;
    readonly System.Random _source;

    public Random(int? seed = null) => _source = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>An integer from a (included) to b (excluded); a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : _source.Next(a, b);

    /// <summary>A float from a to b, both ends included.</summary>
    public float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float Value => _source.Next(FloatSteps + 1) / (float)FloatSteps;
}
