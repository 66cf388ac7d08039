/*
 * Checks the physics world by stepping balls through a walled box, with no host involved.
 * `Machine` makes the box, `Ball` adds a round body, and `Run` advances in steps of 1/60 s. Y
 * grows downwards, so falling raises Y and a bounce shows as negative velocity. Limits are loose
 * by about one unit, because bodies may sink slightly into walls between steps.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Physics;

namespace Trivia.Tests.Platform.UI;

public class PhysicsTests
{
    /// <summary>A 400 × 400 box, its space from (0, 0) at the top-left, walled on all sides.</summary>
    static PhysicsWorld Machine()
    {
        var node = new Node("Machine") { Size = new(400, 400), Pivot = Vector2.Zero };
        var world = node.AddComponent<PhysicsWorld>();
        world.AddBoundsWalls();
        return world;
    }

    static CircleBody Ball(PhysicsWorld world, Vector2 position, float radius = 20)
    {
        // Anchored at the parent's top-left corner, so positions read directly in box coordinates.
        var node = world.Node.Add(new Node("Ball") { Size = new(radius * 2, radius * 2), Anchor = Vector2.Zero });
        var body = node.AddComponent(new CircleBody { Radius = radius, Restitution = 0.6f });
        body.Position = position;
        return body;
    }

    static void Run(PhysicsWorld world, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) world.Step(1f / 60);
    }

    [Fact]
    public void A_dropped_ball_bounces_and_comes_to_rest_on_the_floor()
    {
        var world = Machine();
        var ball = Ball(world, new(200, 50));
        var lowest = float.MinValue;
        var bounced = false;
        for (var t = 0f; t < 4; t += 1f / 60)
        {
            world.Step(1f / 60);
            lowest = MathF.Max(lowest, ball.Position.Y);
            bounced |= ball.Velocity.Y < -50;
        }

        Assert.True(bounced);
        // The floor is at 400 and the radius 20, so the centre rests at 380; 381 allows for slight
        // sinking.
        Assert.InRange(lowest, 370, 381);
        Assert.Equal(380f, ball.Position.Y, 0);
        Assert.True(ball.Velocity.Length() < 1f);
    }

    [Fact]
    public void Gravity_scale_zero_floats_and_static_bodies_never_move()
    {
        var world = Machine();
        var floating = Ball(world, new(100, 100));
        floating.GravityScale = 0;
        floating.Velocity = new(30, 0);
        var pin = Ball(world, new(300, 100));
        pin.IsStatic = true;
        // Given after the body became static, to show that even an explicit push does not move it.
        pin.AddVelocity(new(500, 500));

        Run(world, 1);

        Assert.Equal(100f, floating.Position.Y, 2);
        Assert.Equal(130f, floating.Position.X, 0);
        Assert.Equal(new Vector2(300, 100), pin.Position);
    }

    [Fact]
    public void Equal_balls_meeting_head_on_trade_speeds()
    {
        var world = Machine();
        world.Gravity = Vector2.Zero;
        var left = Ball(world, new(100, 200));
        var right = Ball(world, new(300, 200));
        left.Restitution = right.Restitution = 1;
        left.Velocity = new(200, 0);

        // The balls touch after 160 units, at 0.8 s. In the remaining 0.2 s the right one covers
        // 40 and stops near 340; a run past 1.2 s would bring it to the wall at 380 and spoil the
        // speeds.
        Run(world, 1f);

        Assert.Equal(0f, left.Velocity.X, 0);
        Assert.Equal(200f, right.Velocity.X, 0);
        Assert.True(right.Position.X - left.Position.X >= 39.9f);
    }

    [Fact]
    public void Balls_heaped_in_the_box_stay_inside_it()
    {
        var world = Machine();
        // Two rows of six, 55 and 50 apart, so the 40-wide balls do not overlap at the start.
        var balls = Enumerable.Range(0, 12).Select(i => Ball(world, new(60 + i % 6 * 55, 60 + i / 6 * 50))).ToList();
        // Sideways speeds range from −200 to 240, which drives the balls into each other and the
        // walls.
        foreach (var (ball, i) in balls.Select((b, i) => (b, i))) ball.Velocity = new(i * 40 - 200, -300);

        Run(world, 3);

        Assert.All(balls, b =>
        {
            Assert.InRange(b.Position.X, 19, 381);
            Assert.InRange(b.Position.Y, 19, 381);
        });
    }
}
