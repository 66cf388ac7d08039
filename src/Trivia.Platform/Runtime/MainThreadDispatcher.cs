using System.Collections.Concurrent;

namespace Trivia.Platform.Runtime;

/// <summary>
/// Hands work from any thread to the main thread: queued actions run at the next frame tick.
/// Delayed actions are due after some seconds of host time, which lets headless tests simulate
/// the latency of outside services frame by frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> _queue = new();
    readonly List<(double DueAt, long Order, Action Action)> _delayed = [];
    long _order;
    double _now;

    /// <summary>Runs the action on the main thread at the next tick. Safe from any thread.</summary>
    public void Enqueue(Action action) => _queue.Enqueue(action);

    /// <summary>Runs the action at the first tick at least this many host seconds from now. Safe from any thread.</summary>
    public void EnqueueAfter(double seconds, Action action)
    {
        lock (_delayed)
            _delayed.Add((_now + Math.Max(0, seconds), _order++, action));
    }

    /// <summary>Runs what is due at host time <paramref name="now"/>; work queued meanwhile waits for the next tick.</summary>
    internal void RunDue(double now)
    {
        var due = TakeDue(now);
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var action); count--)
            Run(action);
        foreach (var action in due) Run(action);
    }

    /// <summary>
    /// At quit: runs everything queued or delayed, due or not, and what that work queues in turn
    /// (a few rounds), so that a completion already under way is not lost with the app.
    /// </summary>
    internal void RunAllPending()
    {
        const int Rounds = 4;
        for (var round = 0; round < Rounds && (!_queue.IsEmpty || HasDelayed); round++)
            RunDue(double.MaxValue);
    }

    bool HasDelayed
    {
        get { lock (_delayed) return _delayed.Count > 0; }
    }

    List<Action> TakeDue(double now)
    {
        lock (_delayed)
        {
            _now = now;
            if (_delayed.Count == 0) return [];
            bool IsDue((double DueAt, long Order, Action Action) d) => d.DueAt <= now + Clock.Tolerance;
            var due = _delayed.Where(IsDue).OrderBy(d => d.DueAt).ThenBy(d => d.Order).Select(d => d.Action).ToList();
            _delayed.RemoveAll(IsDue);
            return due;
        }
    }

    static void Run(Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"A dispatched action failed: {ex}"); }
    }
}
