using System.Numerics;
using Random = Trivia.Platform.Runtime.Random;

namespace Trivia.Rewards.MagicPop;

public static class RandomPoints
{
    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public static Vector2 InsideUnitCircle(this Random random)
    {
        var angle = random.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
