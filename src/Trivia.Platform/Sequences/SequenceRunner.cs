using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.Sequences;

/// <summary>Advances the app's timed sequences once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    readonly Time _time;
    readonly List<SequenceHandle> _running = [];
    readonly List<SequenceHandle> _snapshot = [];

    internal SequenceRunner(Time time) => _time = time;

    /// <summary>Starts an app-level sequence: it runs to its first wait at once and is tied to no behaviour.</summary>
    public SequenceHandle Start(IEnumerator routine) => Start(routine, null);

    internal SequenceHandle Start(IEnumerator routine, Behaviour? owner)
    {
        var handle = new SequenceHandle(routine, owner);
        _running.Add(handle);
        handle.Step(_time);
        return handle;
    }

    /// <summary>Stops every sequence the behaviour started.</summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var handle in _running)
            if (handle.Owner == owner) handle.Stop();
    }

    /// <summary>Stops every sequence, app-level ones too.</summary>
    public void StopAll()
    {
        foreach (var handle in _running) handle.Stop();
        _running.Clear();
    }

    internal void Tick()
    {
        // Sequences started while this frame runs first resume on the next frame.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var handle in _snapshot)
            if (handle.ReadyAt(_time)) handle.Step(_time);
        _running.RemoveAll(h => !h.IsRunning);
    }
}
