using System.Numerics;

namespace Trivia.Platform.Rendering;

/// <summary>A rectangle of a node's own space as it lands on the canvas: centre, scaled size, rotation, mirror.</summary>
public readonly record struct Placement(Vector2 Center, Vector2 Size, float Rotation, bool FlipX)
{
    public static Placement Of(RectF local, Matrix3x2 world)
    {
        var xAxis = new Vector2(world.M11, world.M12);
        var yAxis = new Vector2(world.M21, world.M22);
        var flip = world.M11 * world.M22 - world.M12 * world.M21 < 0;
        if (flip) xAxis = -xAxis;
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        var size = new Vector2(local.Width * xAxis.Length(), local.Height * yAxis.Length());
        return new Placement(Vector2.Transform(local.Center, world), size, rotation, flip);
    }

    /// <summary>How much one unit of the node's space measures on the canvas vertically (text sizes follow it).</summary>
    public static float VerticalScale(Matrix3x2 world) => new Vector2(world.M21, world.M22).Length();
}
