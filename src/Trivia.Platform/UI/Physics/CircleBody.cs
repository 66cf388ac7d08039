using System.Numerics;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Physics;

/// <summary>
/// A ball of the 2-D physics: a circle around its node's pivot (keep the pivot centred), moved by
/// the <see cref="PhysicsWorld"/> on its parent.
/// </summary>
public sealed class CircleBody : Component
{
    public float Radius { get; set; } = 20f;
    public float Mass { get; set; } = 1f;
    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;
    /// <summary>Share of the approaching speed kept after a bounce, 0 to 1.</summary>
    public float Restitution { get; set; } = 0.5f;
    /// <summary>A static body never moves; others bounce off it.</summary>
    public bool IsStatic { get; set; }
    public Vector2 Velocity { get; set; }

    /// <summary>Centre in the world node's space.</summary>
    public Vector2 Position
    {
        get => Node.PositionInParent;
        set => Node.LocalPosition += value - Node.PositionInParent;
    }

    internal float InverseMass => IsStatic || Mass <= 0 ? 0 : 1 / Mass;

    public void AddVelocity(Vector2 change)
    {
        if (!IsStatic) Velocity += change;
    }
}
