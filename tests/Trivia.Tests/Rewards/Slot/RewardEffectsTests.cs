/*
 * Drives four decorative components, Spawner, Smoke, CameraShake and Flare, each alone on a node
 * of a fresh test host. The tests attach the component, run frames and then read the node's
 * children or its position and rotation. Spawner and Smoke are also hidden and shown again,
 * because showing is what restarts them. The extension methods at the end keep the node templates
 * and child counts short.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.Slot.Effects;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Rewards.Slot;

/// <summary>The decorative effects around the prizes: spawning, puffs, the jolt and the wandering glow.</summary>
public sealed class RewardEffectsTests
{
    [Fact]
    public void A_spawner_makes_its_copies_one_after_another_and_starts_over_when_shown_again()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Spawner"));
        var spawner = node.AddComponent(new Spawner { template = () => new Node("Copy"), spawnCount = 3, spawnDelay = 0.1f });
        host.Frame();
        // The first copy appears without waiting for the delay. The other two follow at 0.1 s
        // steps, so 0.35 s more is enough for all three and would expose a fourth.
        Assert.Single(spawner.Spawned);
        host.Advance(0.35f);
        Assert.Equal(3, node.ChildCount);

        var first = spawner.Spawned.ToList();
        node.SetActive(false);
        node.SetActive(true);
        host.Advance(0.35f);
        Assert.All(first, copy => Assert.True(copy.IsDestroyed));
        // Destroyed copies are left out of the count, so the check holds whether or not the list
        // still contains the first round.
        Assert.Equal(3, spawner.Spawned.Count(copy => !copy.IsDestroyed));
    }

    [Fact]
    public void Smoke_replaces_its_puffs_and_keeps_them_rising_and_fading()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Smoke"));
        var smoke = node.AddComponent(new Smoke { template = () => new Node("Puff").Also(n => n.AddComponent(new Image())) });
        host.Frame(10);
        var puffs = smoke.Puffs.ToList();
        Assert.Equal(5, puffs.Count);
        Assert.All(puffs, puff => Assert.True(puff.LocalPosition.Y < smoke.spread));
        Assert.All(puffs, puff => Assert.InRange(puff.GetComponent<Image>()!.Color.A, 0f, 0.55f));

        // No frame runs between hiding, showing and the checks, so the old puffs must be destroyed
        // and the new ones made within these calls.
        node.SetActive(false);
        node.SetActive(true);
        Assert.All(puffs, puff => Assert.True(puff.IsDestroyed));
        Assert.Equal(5, node.ChildCount(child => !child.IsDestroyed));
    }

    [Fact]
    public void A_shake_jolts_mostly_up_and_down_and_puts_the_node_back()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("View") { LocalPosition = new(10, 20) });
        var shake = node.AddComponent(new CameraShake());
        host.Frame();

        shake.ShakeCamera(power: 30f, duration: 0.5f);
        var offsets = new List<Vector2>();
        for (var i = 0; i < 20; i++)
        {
            host.Frame();
            offsets.Add(node.LocalPosition - new Vector2(10, 20));
        }
        Assert.Contains(offsets, offset => offset != Vector2.Zero);
        // Only the sideways part is bounded here: at power 30 it may reach 30 times Sideways in
        // either direction. The vertical part is not checked.
        Assert.All(offsets, offset => Assert.InRange(offset.X, -30f * CameraShake.Sideways, 30f * CameraShake.Sideways));
        // The sampling ends before the shake's half second is over, so this wait carries it past
        // the end, where the node must be exactly at its starting point.
        host.Advance(0.5f);
        Assert.Equal(new Vector2(10, 20), node.LocalPosition);
    }

    [Fact]
    public void A_flare_wanders_within_its_circle_and_turns()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Flare") { LocalPosition = new(100, 0) });
        node.AddComponent(new Flare { image = node.AddComponent(new Image()), radius = 50f });
        host.Frame();

        for (var i = 0; i < 600; i++)
        {
            host.Frame();
            // The distance is measured from the position the node had when the flare started, not
            // from the origin. The extra 0.01 leaves room for float rounding.
            Assert.InRange(Vector2.Distance(node.LocalPosition, new(100, 0)), 0f, 50.01f);
        }
        Assert.NotEqual(new Vector2(100, 0), node.LocalPosition);
        Assert.NotEqual(0f, node.Rotation);
    }
}

static class NodeTestExtensions
{
    /// <summary>
    /// Returns the same node after changing it, so a template lambda can build and equip a node in
    /// one expression.
    /// </summary>
    public static Node Also(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>
    /// Can share its name with the ChildCount property because a call with arguments skips members
    /// that cannot be invoked and finds this extension.
    /// </summary>
    public static int ChildCount(this Node node, Func<Node, bool> which) => node.Children.Count(which);
}
