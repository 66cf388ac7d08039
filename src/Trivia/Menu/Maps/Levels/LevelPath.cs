using System.Numerics;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// Where the levels of a map lie: a path that winds from side to side and climbs from level 0 at
/// the bottom. Positions are from the top centre of the scrolled content, in reference units.
/// </summary>
public static class LevelPath
{
    public const float Step = 230f;
    public const float Amplitude = 290f;
    public const float TopMargin = 560f;
    public const float BottomMargin = 420f;
    // Radians of the wind per level: about eight levels from one side to the other and back.
    const float Turn = 0.78f;

    public static float ContentHeight(int levels) => TopMargin + Math.Max(0, levels - 1) * Step + BottomMargin;

    /// <summary>The point of the path at a level, fractions lying between two levels.</summary>
    public static Vector2 At(float level, int levels) =>
        new(Amplitude * MathF.Sin(level * Turn), TopMargin + (levels - 1 - level) * Step);
}
