/*
 * Drives an `Animator` through its states in a headless host and checks which states it enters.
 * `Box` builds the same three-state animator for each test and records every entered state in the
 * caller's list. The tests then set triggers, play states directly or hide and show the node, and
 * step frames so that transitions are taken.
 */
using System.Numerics;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.UI.Animation;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.UI;

public class AnimatorTests
{
    /// <summary>Idle bobs forever; a trigger plays a one-second shake that returns to idle. Shown before its states exist.</summary>
    static Animator Box(HeadlessHost host, List<string> entered)
    {
        var animator = host.Show<Animator>("Box");
        // Subscribed before any state is added, or the entry into "idle" would be missing from the
        // list.
        animator.StateEntered += entered.Add;
        // Both motions end where they began: the bob completes one sine period in its length of 2,
        // and the shake four in its length of 1, so neither jumps at its end. A null source state
        // means the transition applies from any state.
        animator
            .AddState(new AnimatorState("idle") { Length = 2, Motion = (node, t) => node.Scale = new Vector2(1, 1 + 0.05f * MathF.Sin(t * MathF.PI)) })
            .AddState(new AnimatorState("shake") { Length = 1, Loop = false, Next = "idle", Motion = (node, t) => node.Rotation = 10 * MathF.Sin(t * 8 * MathF.PI) })
            .AddState(new AnimatorState("open"))
            .AddTransition("idle", "shake", "shake")
            .AddTransition(null, "open", "open");
        host.Frame();
        return animator;
    }

    [Fact]
    public void The_first_state_plays_when_shown_and_a_trigger_takes_its_transition()
    {
        using var host = TestHost.Create();
        var entered = new List<string>();
        var animator = Box(host, entered);

        animator.SetTrigger("shake");
        host.Frame();
        Assert.Equal("shake", animator.CurrentState?.Name);
        // Longer than the one-second shake, so its `Next` has led back to "idle".
        host.Advance(1.1f);

        Assert.Equal(["idle", "shake", "idle"], entered);
        // Taking the transition uses the trigger up; left set, it would start the shake again from
        // "idle".
        Assert.False(animator.IsTriggerSet("shake"));
    }

    [Fact]
    public void Showing_the_node_again_restarts_the_first_state()
    {
        using var host = TestHost.Create();
        var entered = new List<string>();
        var animator = Box(host, entered);
        animator.Play("open");

        animator.Node.SetActive(false);
        // Showing the node starts over at the first state added and does not resume "open".
        animator.Node.SetActive(true);

        Assert.Equal(["idle", "open", "idle"], entered);
    }

    [Fact]
    public void A_trigger_without_a_transition_waits_until_one_takes_it()
    {
        using var host = TestHost.Create();
        var entered = new List<string>();
        var animator = Box(host, entered);
        animator.Play("open");

        animator.SetTrigger("shake");
        // Only "idle" has a transition for this trigger, so it stays set through these frames in
        // "open" and fires once "idle" plays again.
        host.Frame(3);
        Assert.True(animator.IsTriggerSet("shake"));
        animator.Play("idle");
        host.Frame();

        Assert.Equal("shake", animator.CurrentState?.Name);
    }

    [Fact]
    public void Any_state_transitions_and_motions_pose_the_node()
    {
        using var host = TestHost.Create();
        var animator = Box(host, []);
        host.Advance(0.5f);
        // At 0.5 s the sine peaks and the scale is 1.05; 1.03 leaves room for frame timing.
        Assert.True(animator.Node.Scale.Y > 1.03f);

        animator.SetTrigger("open");
        host.Frame();
        Assert.Equal("open", animator.CurrentState?.Name);
    }

    [Fact]
    public void Playing_an_unknown_state_logs_and_keeps_the_current_one()
    {
        using var host = TestHost.Create();
        var animator = Box(host, []);

        animator.Play("dance");

        Assert.Equal("idle", animator.CurrentState?.Name);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"dance\""));
    }
}
