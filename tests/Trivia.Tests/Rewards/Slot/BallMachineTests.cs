/*
 * Runs a SlotMachine from rest through one whole draw and back to rest, on a small scene built in
 * code. Build wires the machine to a physics world with balls, three prize nodes, a shadow and a
 * stub window, and hands them back so the test can inspect each. The test moves the host's time on
 * in steps and checks between them, so its assertions depend on the order and length of those
 * steps.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Physics;
using Trivia.Rewards.Slot.Machine;
using Trivia.Shell.Audio;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Rewards.Slot;

/// <summary>The ball machine: stirring without gravity, one option dropped with its shadow, shown until the window is done.</summary>
public sealed class BallMachineTests
{
    /// <summary>
    /// Records what it is shown and reports completion only when the test sets the flag, which lets
    /// the test hold the machine in its last phase for as long as it needs.
    /// </summary>
    sealed class Window : IRewardWindow
    {
        public List<Node> Shown { get; } = [];
        public bool IsComplete { get; set; }
        public void Show(Node visuals) => Shown.Add(visuals);
    }

    sealed record Machine(SlotMachine Component, Window Window, CircleBody[] Balls, Node[] Visuals);

    static Machine Build(Node screen)
    {
        var root = screen.Add(new Node("Machine") { Size = new(600, 600) });
        var world = root.Add(new Node("Balls") { Size = new(600, 600) });
        world.AddComponent(new PhysicsWorld()).AddBoundsWalls();
        // The balls start 60 apart, at x -90, -30, 30 and 90. Their gravity scale of 1.5 is the
        // value the machine has to give back after stirring.
        var balls = Enumerable.Range(0, 4).Select(i => world.Add(new Node("Ball" + i) { LocalPosition = new(i * 60 - 90, 200), Size = new(40, 40) }).AddComponent(new CircleBody { GravityScale = 1.5f })).ToArray();
        var visuals = Enumerable.Range(0, 3).Select(i => root.Add(new Node("Prize" + i) { LocalPosition = new(0, -400) })).ToArray();
        var shadow = root.Add(new Node("Shadow")).AddComponent(new Image());
        var window = new Window();
        var machine = root.AddComponent(new SlotMachine
        {
            options = [.. visuals.Select(v => new SlotMachine.Option(v))],
            minShuffleSpeed = 400, maxShuffleSpeed = 800,
            startDropPosition = root.Add(new Node("DropStart") { LocalPosition = new(0, -100) }),
            endDropPosition = root.Add(new Node("DropEnd") { LocalPosition = new(0, 250) }),
            shadow = shadow,
            rewardWindow = window,
            shuffleSource = root.AddComponent(new SoundPlayer()),
            hitSound = Resources.Current.LoadClip(AudioManager.SoundFolder, "BallShuffle"),
        });
        return new Machine(machine, window, balls, visuals);
    }

    [Fact]
    public void A_draw_stirs_the_balls_then_drops_one_prize_into_the_window()
    {
        using var host = TestHost.Create();
        var machine = Build(host.Screen());
        var dropped = 0;
        machine.Component.onRewardDroppedOff.AddListener(() => dropped++);
        host.Frame();
        Assert.All(machine.Visuals, v => Assert.False(v.ActiveSelf));
        Assert.Equal(0f, machine.Component.shadow.Alpha);

        // The second call arrives while the first draw is running and must not start another; the
        // single drop counted below confirms it.
        machine.Component.Engage();
        machine.Component.Engage();
        host.Advance(0.3f);
        Assert.All(machine.Balls, ball => Assert.Equal(0f, ball.GravityScale));
        Assert.Contains(machine.Balls, ball => ball.Velocity != Vector2.Zero);
        Assert.Contains(host.Audio.Voices, voice => voice.ClipPath.EndsWith("BallShuffle.wav"));

        // At 1.1 s in all, gravity is back and the chosen prize is visible but still falling, so
        // the shadow is partly or fully drawn.
        host.Advance(0.8f);
        Assert.All(machine.Balls, ball => Assert.Equal(1.5f, ball.GravityScale));
        var prize = Assert.Single(machine.Visuals, v => v.ActiveSelf);
        Assert.InRange(machine.Component.shadow.Alpha, 0.01f, 1f);

        host.Advance(1f);
        Assert.Equal(1, dropped);
        Assert.Equal(new Vector2(0, 250), prize.LocalPosition);
        Assert.Equal([prize], machine.Window.Shown);
        Assert.Equal(0f, machine.Component.shadow.Alpha);
        Assert.NotNull(machine.Component.rewardSequence);

        // The sequence stays alive until the window reports completion. Only then is the prize
        // hidden and returned to its built position and scale, ready to be drawn again.
        machine.Window.IsComplete = true;
        host.Frame(3);
        Assert.False(prize.ActiveSelf);
        Assert.Equal(new Vector2(0, -400), prize.LocalPosition);
        Assert.Equal(Vector2.One, prize.Scale);
        Assert.Null(machine.Component.rewardSequence);
    }
}
