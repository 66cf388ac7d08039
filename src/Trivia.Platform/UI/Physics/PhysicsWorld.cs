using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Physics;

/// <summary>
/// Moves the circle bodies on its node's children: gravity, velocity, bounces off static wall
/// segments and off each other. Walls are in this node's space (its pivot at the origin).
/// </summary>
public sealed class PhysicsWorld : Behaviour
{
    const float MaxSubstep = 1f / 240f;
    /// <summary>Contacts slower than this come to rest instead of bouncing forever.</summary>
    const float RestSpeed = 40f;

    readonly List<(Vector2 A, Vector2 B)> _walls = [];

    /// <summary>Reference units per second squared; y grows downwards.</summary>
    public Vector2 Gravity { get; set; } = new(0, 2400);
    public IReadOnlyList<(Vector2 A, Vector2 B)> Walls => _walls;

    public void AddWall(Vector2 a, Vector2 b) => _walls.Add((a, b));

    /// <summary>Walls along the four edges of this node's rectangle, keeping the balls inside.</summary>
    public void AddBoundsWalls()
    {
        var r = Node.LocalRect;
        Vector2 topLeft = new(r.X, r.Y), topRight = new(r.Right, r.Y), bottomLeft = new(r.X, r.Bottom), bottomRight = new(r.Right, r.Bottom);
        AddWall(topLeft, topRight);
        AddWall(topRight, bottomRight);
        AddWall(bottomRight, bottomLeft);
        AddWall(bottomLeft, topLeft);
    }

    /// <summary>The bodies on the shown children of this node.</summary>
    public List<CircleBody> Bodies() =>
        [.. Node.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.GetComponent<CircleBody>()).OfType<CircleBody>()];

    protected override void Update() => Step(App.Current.Time.DeltaTime);

    public void Step(float deltaSeconds)
    {
        if (deltaSeconds <= 0) return;
        var bodies = Bodies();
        var steps = (int)MathF.Ceiling(deltaSeconds / MaxSubstep);
        var dt = deltaSeconds / steps;
        for (var s = 0; s < steps; s++)
        {
            foreach (var body in bodies)
            {
                if (body.IsStatic) continue;
                body.Velocity += Gravity * body.GravityScale * dt;
                body.Position += body.Velocity * dt;
            }
            foreach (var body in bodies)
                if (!body.IsStatic)
                    foreach (var (a, b) in _walls) CollideWithWall(body, a, b);
            for (var i = 0; i < bodies.Count; i++)
                for (var j = i + 1; j < bodies.Count; j++) CollideBodies(bodies[i], bodies[j]);
        }
    }

    static void CollideWithWall(CircleBody body, Vector2 a, Vector2 b)
    {
        var p = body.Position;
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        var away = p - (a + ab * t);
        var distance = away.Length();
        if (distance >= body.Radius || distance == 0) return;
        var normal = away / distance;
        body.Position = p + normal * (body.Radius - distance);
        body.Velocity = Bounce(body.Velocity, normal, body.Restitution);
    }

    static void CollideBodies(CircleBody first, CircleBody second)
    {
        var totalInverse = first.InverseMass + second.InverseMass;
        if (totalInverse == 0) return;
        var between = second.Position - first.Position;
        var distance = between.Length();
        var reach = first.Radius + second.Radius;
        if (distance >= reach) return;
        var normal = distance > 0 ? between / distance : Vector2.UnitY;
        var overlap = reach - distance;
        first.Position -= normal * (overlap * first.InverseMass / totalInverse);
        second.Position += normal * (overlap * second.InverseMass / totalInverse);

        var approach = Vector2.Dot(second.Velocity - first.Velocity, normal);
        if (approach >= 0) return;
        var restitution = -approach < RestSpeed ? 0 : MathF.Min(first.Restitution, second.Restitution);
        var impulse = -(1 + restitution) * approach / totalInverse;
        first.Velocity -= normal * (impulse * first.InverseMass);
        second.Velocity += normal * (impulse * second.InverseMass);
    }

    /// <summary>Velocity after hitting a surface with this outward normal.</summary>
    static Vector2 Bounce(Vector2 velocity, Vector2 normal, float restitution)
    {
        var into = Vector2.Dot(velocity, normal);
        if (into >= 0) return velocity;
        var kept = -into < RestSpeed ? 0 : restitution;
        return velocity - (1 + kept) * into * normal;
    }
}
