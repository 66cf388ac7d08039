/*
 * Pins down how coroutines run on a headless host, where the test itself moves the frames. Each
 * test starts an iterator through a behaviour or through the app's Sequences, steps the host with
 * Frame or Advance, then checks the handle or the recorded steps. Starting runs the iterator up to
 * its first yield at once, on frame 0, so expected frame numbers count from there. Sequences
 * started by a behaviour also end when its node is hidden, while app-level ones have no such
 * owner.
 */
using System.Collections;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Sequences;

public class SequenceTests
{
    sealed class Runner : Behaviour;

    /// <summary>Records the frame of every step, so a test reads when the sequence resumed.</summary>
    sealed class Trace(HeadlessHost host)
    {
        public List<string> Steps { get; } = [];
        /// <summary>
        /// Steps are kept in the order they ran, each as step@frame, so one list comparison checks
        /// both order and timing.
        /// </summary>
        public void Mark(string step) => Steps.Add($"{step}@{host.App.Time.FrameCount}");
    }

    /// <summary>
    /// The cases amount to 60 frames a second: 0.5 s gives 30 frames and 1 s gives 60. A wait
    /// shorter than a frame, such as 0 s or 0.01 s, still costs one whole frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void Waiting_seconds_resumes_on_the_frame_the_time_is_up(float seconds, int frames)
    {
        using var host = TestHost.Create();
        var trace = new Trace(host);
        host.Show<Runner>().StartCoroutine(Waits());

        // One frame more than needed, so a resume that comes a frame late shows up in the trace
        // with its wrong number instead of as a missing step.
        host.Frame(frames + 1);

        Assert.Equal(["begin@0", $"end@{frames}"], trace.Steps);

        IEnumerator Waits()
        {
            trace.Mark("begin");
            yield return Wait.Seconds(seconds);
            trace.Mark("end");
        }
    }

    [Fact]
    public void A_frame_wait_and_null_each_last_one_frame()
    {
        using var host = TestHost.Create();
        var trace = new Trace(host);
        host.App.Sequences.Start(Frames());

        host.Frame(3);

        Assert.Equal(["a@0", "b@1", "c@2"], trace.Steps);

        IEnumerator Frames()
        {
            trace.Mark("a");
            yield return Wait.Frame;
            trace.Mark("b");
            yield return null;
            trace.Mark("c");
        }
    }

    [Fact]
    public void Paused_time_holds_game_seconds_but_not_real_seconds()
    {
        using var host = TestHost.Create();
        var game = host.App.Sequences.Start(Hold(Wait.Seconds(0.1f)));
        var real = host.App.Sequences.Start(Hold(Wait.RealSeconds(0.1f)));
        // Set after both sequences have begun to wait, so the scale has to count while the time
        // passes and not just when the wait starts.
        host.App.Time.TimeScale = 0f;

        // One second is ten times either wait. The game clock stands still meanwhile, so just the
        // real wait ends.
        host.Advance(1f);

        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);

        static IEnumerator Hold(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void Until_and_while_wait_for_their_condition()
    {
        using var host = TestHost.Create();
        var trace = new Trace(host);
        var open = false;
        host.App.Sequences.Start(Conditions());

        // Frames 1 to 3 pass with the condition false. The flag turns true before frame 4, which
        // gives until@4. The second wait then holds through frames 5 and 6 and ends on frame 7,
        // the first after the flag drops.
        host.Frame(3);
        open = true;
        host.Frame(3);
        open = false;
        host.Frame(2);

        Assert.Equal(["until@4", "while@7"], trace.Steps);

        IEnumerator Conditions()
        {
            // The lambda captures the variable itself, so a check sees what the test assigned
            // between its frames.
            yield return Wait.Until(() => open);
            trace.Mark("until");
            yield return Wait.While(() => open);
            trace.Mark("while");
        }
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var host = TestHost.Create();
        var trace = new Trace(host);
        host.App.Sequences.Start(Outer());

        host.Frame(5);

        // Entering and leaving a nested sequence costs no frame, only the yields inside do: on
        // frame 2 Inner resumes, Innermost runs and ends, and Outer goes on, all in the same
        // frame.
        Assert.Equal(["outer@0", "inner@0", "inner@1", "innermost@2", "after@2"], trace.Steps);

        IEnumerator Outer()
        {
            trace.Mark("outer");
            yield return Inner();
            trace.Mark("after");
        }

        IEnumerator Inner()
        {
            trace.Mark("inner");
            yield return null;
            trace.Mark("inner");
            yield return null;
            yield return Innermost();
        }

        IEnumerator Innermost()
        {
            trace.Mark("innermost");
            yield break;
        }
    }

    [Fact]
    public void Yielding_a_handle_waits_for_that_sequence()
    {
        using var host = TestHost.Create();
        var trace = new Trace(host);
        // Must be assigned before Waiter starts, as Waiter's first step runs at once and yields
        // this handle.
        var worker = host.App.Sequences.Start(Worker());
        host.App.Sequences.Start(Waiter());

        host.Frame(12);

        // 0.1 s is 6 frames at 60 a second, and the waiter resumes in the same frame in which the
        // worker ends, after the worker's mark.
        Assert.Equal(["worker@6", "waiter@6"], trace.Steps);

        IEnumerator Worker()
        {
            yield return Wait.Seconds(0.1f);
            trace.Mark("worker");
        }

        IEnumerator Waiter()
        {
            yield return worker;
            trace.Mark("waiter");
        }
    }

    [Fact]
    public void A_stopped_sequence_never_resumes()
    {
        using var host = TestHost.Create();
        var steps = 0;
        var runner = host.Show<Runner>();
        var stoppedByHandle = runner.StartCoroutine(Forever());
        var stoppedByOwner = runner.StartCoroutine(Forever());
        var appLevel = host.App.Sequences.Start(Forever());
        // Each of the three sequences counts once on start and once on each of the 2 frames, so
        // steps is 9 after this.
        host.Frame(2);

        stoppedByHandle.Stop();
        // Reaches the sequences this behaviour started; the app-level one goes on.
        runner.StopAllCoroutines();
        var before = steps;
        host.Frame(3);

        Assert.False(stoppedByHandle.IsRunning);
        Assert.False(stoppedByOwner.IsRunning);
        Assert.True(appLevel.IsRunning);
        // One sequence is left and counts once a frame: 9 + 3 = 12.
        Assert.Equal(before + 3, steps);

        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_the_node_or_its_parent_stops_its_sequences_for_good(bool hideParent)
    {
        using var host = TestHost.Create();
        var parent = host.Screen().Add(new Node("Popup"));
        var runner = parent.Add(new Node("Body")).AddComponent<Runner>();
        var handle = runner.StartCoroutine(Ticks());
        // The runner sits one level below the popup, so the true case checks that hiding a node
        // reaches sequences owned further down.
        var hidden = hideParent ? parent : runner.Node;

        // Hidden and shown again with no frame between, so the stop has to come from the hiding
        // itself, and showing the node must not revive the sequence.
        hidden.SetActive(false);
        hidden.SetActive(true);
        host.Frame(3);

        Assert.False(handle.IsRunning);

        static IEnumerator Ticks()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_sequence_that_hides_its_own_node_finishes_the_step_and_stops()
    {
        using var host = TestHost.Create();
        var steps = new List<string>();
        var runner = host.Show<Runner>("Popup");
        var handle = runner.StartCoroutine(CloseItself());

        host.Frame(3);

        Assert.Equal(["close", "after hiding"], steps);
        Assert.False(handle.IsRunning);

        IEnumerator CloseItself()
        {
            yield return null;
            steps.Add("close");
            // Stops the sequence from inside its own step. An iterator cannot be cut off in
            // mid-step, so control returns here and runs on to the next yield, after which it is
            // not resumed.
            runner.Node.SetActive(false);
            steps.Add("after hiding");
            yield return null;
            steps.Add("never");
        }
    }

    [Fact]
    public void Disabling_the_behaviour_keeps_its_sequences()
    {
        using var host = TestHost.Create();
        var runner = host.Show<Runner>();
        // Frames(3) yields on start and on frames 1 and 2, then ends on frame 3, so it still runs
        // after two frames and is done after four.
        var handle = runner.StartCoroutine(Frames(3));

        runner.Enabled = false;
        host.Frame(2);

        Assert.True(handle.IsRunning);
        host.Frame(2);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_hidden_behaviour_cannot_start_a_sequence()
    {
        using var host = TestHost.Create();
        var runner = host.Show<Runner>("Sleeper");
        runner.Node.SetActive(false);
        var started = false;

        // The refused start still returns a handle, one that is not running, and the warning names
        // the node.
        var handle = runner.StartCoroutine(Mark());

        Assert.False(handle.IsRunning);
        // The flag is set in the iterator's first step, so this shows that not even that step ran.
        Assert.False(started);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Sleeper"));

        IEnumerator Mark()
        {
            started = true;
            yield break;
        }
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_ends_alone()
    {
        using var host = TestHost.Create();
        var failing = host.App.Sequences.Start(Fails());
        var healthy = host.App.Sequences.Start(Frames(3));

        // The failing sequence throws on frame 1 and the healthy one would end on frame 3, so
        // after two frames one must be over and the other still waiting.
        host.Frame(2);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("sequence failed on purpose"));

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("sequence failed on purpose");
        }
    }

    /// <summary>
    /// Yields count times, the first on start, so a sequence started on frame 0 ends on frame
    /// count. With a count of 0 it ends in its first step.
    /// </summary>
    static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }
}
