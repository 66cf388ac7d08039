/*
 * Runs tweens inside a headless test host and checks what they leave behind after a known number
 * of frames. Each test creates its own host, starts tweens on nodes, a fadable component or plain
 * variables, then steps time with `Frame` or `Advance`. A frame is 1/60 s, so a 0.5 s tween ends
 * on its 30th frame, and the frame counts below rest on that. Between them the tests cover
 * landing, delay, paused time, killing, ownership by a node and failing callbacks.
 */
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Tweens;

public class TweenTests
{
    /// <summary>
    /// The smallest thing `FadeTo` can drive; it starts opaque so that a fade to 0.1 has a distance
    /// to cover.
    /// </summary>
    sealed class Fader : Component, IFadable
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Each name picks an arm in `Start`. Its last arm is a discard that serves "value", so a name
    /// added here without its own arm would quietly repeat the value case.
    /// </summary>
    public static TheoryData<string> Kinds() => ["scale", "move", "rotate", "fade", "value"];

    /// <summary>Starts a 0.5 s tween of the given kind towards awkward targets; reads back the value it drives.</summary>
    static (Tween Tween, Func<object> Read, object Target) Start(string kind, Node node, Fader fader, float[] box) => kind switch
    {
        "scale" => (node.ScaleTo(0.3f, 0.5f), () => node.Scale, new Vector2(0.3f)),
        "move" => (node.MoveTo(new Vector2(-17.3f, 0.7f), 0.5f, Ease.OutBack), () => node.LocalPosition, new Vector2(-17.3f, 0.7f)),
        "rotate" => (node.RotateTo(33.3f, 0.5f, Ease.InOutSine), () => node.Rotation, 33.3f),
        "fade" => (fader.FadeTo(0.1f, 0.5f, Ease.Linear), () => fader.Alpha, 0.1f),
        _ => (Tween.To(() => box[0], v => box[0] = v, 0.7f, 0.5f).SetEase(Ease.OutElastic), () => box[0], 0.7f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_lands_exactly_on_its_target_when_its_time_is_up(string kind)
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Target") { Scale = new(0.1f), LocalPosition = new(0.1f, 0.2f), Rotation = 0.1f });
        var fader = node.AddComponent<Fader>();
        var completions = 0;
        // The array is the shared storage for the "value" kind: getter and setter close over the
        // same element, which a plain float argument could not offer.
        var (tween, read, target) = Start(kind, node, fader, [0.1f]);
        tween.OnComplete(() => completions++);

        // 29 frames are 0.483 s, one short of the end, so neither the target nor the completion
        // may have been reached.
        host.Frame(29);
        Assert.NotEqual(target, read());
        Assert.Equal(0, completions);

        host.Frame();
        // Compares boxed values for equality with no tolerance. The last frame must therefore
        // store the target itself, not a start plus a distance that rounds close to it.
        Assert.Equal(target, read());
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);

        // Extra frames would expose a completion that fires again after the end.
        host.Frame(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_back_out_scale_overshoots_before_it_settles()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Popup") { Scale = Vector2.Zero });
        node.ScaleTo(1f, 0.5f, Ease.OutBack);

        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            // The overshoot lies between start and end, so it has to be caught frame by frame; the
            // final scale is exactly one again.
            peak = MathF.Max(peak, node.Scale.X);
        }

        Assert.True(peak > 1.05f);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_when_its_delay_ends()
    {
        using var host = TestHost.Create();
        var value = 0f;
        var seen = new List<float>();
        Tween.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.Frame(10);
        Assert.Equal(0f, value);
        // Changed 10 frames into the 30-frame delay. The tween must read its start at the end of
        // the delay: half of the way from 5 to 10 is 7.5, while a start read at creation would
        // give 5.
        value = 5f;
        host.Frame(20);
        host.Frame(15);

        Assert.Equal(7.5f, value, 3);
        host.Frame(15);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Only_tweens_on_real_time_run_while_time_is_paused()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Node"));
        var scaled = node.MoveTo(new Vector2(100, 0), 0.5f);
        // `SetUpdate(true)` puts this tween on real time, so the zero time scale set below holds
        // back only the move.
        var unscaled = node.ScaleTo(2f, 0.5f).SetUpdate(true);
        host.App.Time.TimeScale = 0f;

        host.Advance(1f);

        Assert.True(scaled.IsActive);
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Assert.False(unscaled.IsActive);
        Assert.Equal(new Vector2(2f), node.Scale);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Killing_stops_where_it_is_or_completes_at_once(bool complete, int completions)
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Node"));
        var completed = 0;
        var tween = node.MoveTo(new Vector2(60, 0), 1f, Ease.Linear).OnComplete(() => completed++);
        // Half of the one-second move. Killing now either freezes the node here or, with
        // `complete`, puts it at 60 and calls the completion once.
        host.Frame(30);
        var halfway = node.LocalPosition;

        tween.Kill(complete);
        // Longer than the half second left, so a tween that survived the kill would move the node
        // on or complete again.
        host.Frame(60);

        Assert.Equal(complete ? new Vector2(60, 0) : halfway, node.LocalPosition);
        Assert.Equal(completions, completed);
    }

    [Fact]
    public void Destroying_a_node_or_killing_its_tweens_spares_the_tweens_of_other_nodes()
    {
        using var host = TestHost.Create();
        var destroyed = host.Screen().Add(new Node("Destroyed"));
        var killed = host.Screen().Add(new Node("Killed"));
        var other = host.Screen().Add(new Node("Other"));
        var completed = new List<string>();
        foreach (var node in new[] { destroyed, killed, other })
            node.ScaleTo(2f, 0.2f).OnComplete(() => completed.Add(node.Name));
        // This component was never added to a node, so no node's end can take its tween along.
        new Fader().FadeTo(0f, 0.2f).OnComplete(() => completed.Add("fader"));
        var linked = 0f;
        // A tween on a plain variable has no node of its own; `SetLink` makes it end with
        // `destroyed`, which is why "linked" must be missing below.
        Tween.To(() => linked, v => linked = v, 1f, 0.2f).SetLink(destroyed).OnComplete(() => completed.Add("linked"));
        host.Frame();

        destroyed.Destroy();
        killed.KillTweens();
        // Read after the kill, to show that the scale stays put during the following second.
        var killedScale = killed.Scale;
        host.Advance(1f);

        // Both survivors end after the same 0.2 s, so the list also fixes that completions come in
        // the order the tweens were started.
        Assert.Equal(["Other", "fader"], completed);
        Assert.Equal(killedScale, killed.Scale);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_other_tweens_go_on()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Node"));
        // Throws at 0.1 s, while the move on the same node still has 0.1 s to go; the exception
        // must neither stop that move nor escape from `Advance`.
        node.ScaleTo(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("completion failed on purpose"));
        var other = node.MoveTo(new Vector2(5, 5), 0.2f);

        host.Advance(0.5f);

        Assert.False(other.IsActive);
        Assert.Equal(new Vector2(5, 5), node.LocalPosition);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("completion failed on purpose"));
    }
}
