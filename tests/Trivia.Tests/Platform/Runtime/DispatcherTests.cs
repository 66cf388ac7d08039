/*
 * Tests the queue that brings work on to the app's main thread. Enqueue and EnqueueAfter only
 * store an action; a later host.Frame runs it. The tests step frames by hand and record the thread
 * or the frame number on which each action ran.
 */
using Trivia.Platform.Runtime;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Runtime;

public class DispatcherTests
{
    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_next_tick_on_the_main_thread()
    {
        using var host = TestHost.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        var worker = new Thread(() => host.App.Dispatcher.Enqueue(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        worker.Join();
        // The worker has finished by now, so an empty list shows that Enqueue does not run the
        // action in place.
        Assert.Empty(ranOn);

        host.Frame();
        Assert.Equal([mainThread], ranOn);
    }

    [Fact]
    public void Work_queued_while_the_queue_runs_waits_for_the_following_tick()
    {
        using var host = TestHost.Create();
        var frames = new List<int>();
        var dispatcher = host.App.Dispatcher;
        dispatcher.Enqueue(() =>
        {
            frames.Add(host.App.Time.FrameCount);
            // Queued during frame 1, this runs in frame 2. Work that queues more work therefore
            // cannot hold up a frame.
            dispatcher.Enqueue(() => frames.Add(host.App.Time.FrameCount));
        });

        host.Frame(3);

        Assert.Equal([1, 2], frames);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s falls on frame 30 and 2 s on frame 120. No delay still waits
    /// for the first tick.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 30)]
    [InlineData(2.0, 120)]
    public void Delayed_work_runs_once_the_host_time_has_passed_even_while_paused(double seconds, int frame)
    {
        using var host = TestHost.Create();
        var ranAt = new List<int>();
        // Game time stands still at scale zero, so the delay has to be measured in host time.
        host.App.Time.TimeScale = 0f;
        host.App.Dispatcher.EnqueueAfter(seconds, () => ranAt.Add(host.App.Time.FrameCount));

        // The ten extra frames would reveal a second run.
        host.Frame(frame + 10);

        Assert.Equal([frame], ranAt);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        using var host = TestHost.Create();
        var ran = false;
        host.App.Dispatcher.Enqueue(() => throw new InvalidOperationException("dispatch failed on purpose"));
        host.App.Dispatcher.Enqueue(() => ran = true);

        host.Frame();

        Assert.True(ran);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("dispatch failed on purpose"));
    }
}
