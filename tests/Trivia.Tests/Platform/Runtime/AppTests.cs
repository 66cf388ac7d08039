/*
 * Tests what belongs to a single app: being the current one, its log lines, frame callbacks,
 * services, shutdown and clock. Each test creates a headless host through TestHost and steps it by
 * hand with Frame or Advance, so time moves only when told to. App.Current and Log follow the flow
 * of execution, which is why tests of separate apps create the second one on another thread.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Runtime;

public class AppTests
{
    /// <summary>
    /// Counts the calls instead of keeping a flag, so that a second disposal would show.
    /// </summary>
    sealed class Disposable : IDisposable
    {
        public int Disposed { get; private set; }
        public void Dispose() => Disposed++;
    }

    [Fact]
    public void Each_flow_of_execution_sees_its_own_app()
    {
        var seen = new App[2];
        var hosts = new HeadlessHost[2];
        using var bothCreated = new Barrier(2);
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            hosts[i] = TestHost.Create();
            // Both hosts must exist before either thread reads App.Current. Without the wait, a
            // value shared between threads could still look right to the one that read it early.
            bothCreated.SignalAndWait();
            seen[i] = App.Current;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Same(hosts[0].App, seen[0]);
        Assert.Same(hosts[1].App, seen[1]);
        foreach (var host in hosts) host.Dispose();
    }

    [Fact]
    public void Disposing_an_app_leaves_the_current_app_of_the_flow_current()
    {
        using var kept = TestHost.Create();
        var closed = TestHost.Create();
        // This frame runs after closed was created, so kept is the app the flow used last when
        // closed is disposed.
        kept.Frame();

        closed.Dispose();

        Assert.Same(kept.App, App.Current);
    }

    [Fact]
    public void Log_lines_are_kept_per_app()
    {
        using var host = TestHost.Create();
        Log.Info("only in this app");

        var other = new List<string>();
        var worker = new Thread(() =>
        {
            using var second = TestHost.Create();
            Log.Info("only in the other app");
            // The messages are copied while the second app is still open, then compared on the
            // main thread after Join.
            other.AddRange(second.App.LogLines.Select(l => l.Message));
        });
        worker.Start();
        worker.Join();

        Assert.Contains(host.App.LogLines, l => l.Message == "only in this app");
        Assert.DoesNotContain(host.App.LogLines, l => l.Message == "only in the other app");
        Assert.DoesNotContain("only in this app", other);
    }

    [Fact]
    public void Frame_callbacks_run_in_order_after_the_tweens_until_removed()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Node"));
        // The tween lasts exactly one frame, so a callback that reads 10 in the first frame proves
        // that the tweens ran before it; otherwise it would read 0.
        node.MoveTo(new(10, 0), host.FrameTime);
        var calls = new List<string>();
        host.App.OnFrame(() => calls.Add($"first {node.LocalPosition.X}"));
        var second = host.App.OnFrame(() => calls.Add("second"));

        host.Frame();
        // Disposing the handle is how a callback is removed; the second frame then adds only
        // "first 10".
        second.Dispose();
        host.Frame();

        Assert.Equal(["first 10", "second", "first 10"], calls);
    }

    [Fact]
    public void Disposing_says_quitting_once_then_releases_the_nodes_and_services()
    {
        var host = TestHost.Create();
        var quitting = 0;
        var service = host.App.Services.Register(new Disposable());
        var node = host.Screen();
        host.App.Quitting += () => quitting++;

        host.Dispose();
        // The host has already disposed its app, so this second call must neither raise Quitting
        // nor dispose the service again.
        host.App.Dispose();

        Assert.Equal(1, quitting);
        Assert.Equal(1, service.Disposed);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Services_are_found_by_type_and_a_missing_one_is_named()
    {
        using var host = TestHost.Create();
        var services = host.App.Services;
        var registered = services.Register(new Disposable());

        Assert.Same(registered, services.Get<Disposable>());
        // The same unregistered type is asked for in both ways: TryGet answers false, while Get
        // throws and names the type.
        Assert.False(services.TryGet<RecordingAudioDevice>(out _));
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<RecordingAudioDevice>());
        Assert.Contains(nameof(RecordingAudioDevice), missing.Message);
    }

    [Fact]
    public void The_time_scale_slows_game_time_but_not_real_time()
    {
        using var host = TestHost.Create();
        var time = host.App.Time;
        time.TimeScale = 0.5f;

        host.Advance(1f);

        // One second makes 60 frames, so a frame lasts 1/60 s. At half scale Elapsed reaches 0.5
        // and DeltaTime is 1/120 s, while the real-time values stay whole.
        Assert.Equal(60, time.FrameCount);
        Assert.Equal(0.5, time.Elapsed, 1e-4);
        Assert.Equal(1.0, time.RealtimeSinceStartup, 1e-4);
        Assert.Equal(host.FrameTime / 2, time.DeltaTime, 1e-6f);
        Assert.Equal(host.FrameTime, time.UnscaledDeltaTime);
    }
}
