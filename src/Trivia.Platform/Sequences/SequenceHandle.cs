using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.Sequences;

/// <summary>
/// One running timed sequence. It runs from its start until its iterator ends, it is stopped,
/// or its iterator throws (the exception is logged and only this sequence ends).
/// </summary>
public sealed class SequenceHandle
{
    readonly Stack<IEnumerator> _stack = new();
    Func<bool>? _ready;
    int _lastStepFrame;

    internal SequenceHandle(IEnumerator routine, Behaviour? owner)
    {
        _stack.Push(routine);
        Owner = owner;
        IsRunning = true;
    }

    SequenceHandle() { }

    /// <summary>The handle of a sequence that could not start.</summary>
    internal static SequenceHandle NotStarted() => new();

    public bool IsRunning { get; private set; }

    /// <summary>The behaviour whose hiding stops the sequence; null for app-level sequences.</summary>
    internal Behaviour? Owner { get; }

    /// <summary>Stops the sequence where it waits; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _ready = null;
    }

    /// <summary>Whether the sequence's wait is over at this frame (never the frame it last ran in).</summary>
    internal bool ReadyAt(Time time)
    {
        if (!IsRunning || time.FrameCount <= _lastStepFrame) return false;
        try { return _ready?.Invoke() ?? true; }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    /// <summary>Runs the iterator to its next wait, stepping into nested sequences.</summary>
    internal void Step(Time time)
    {
        _lastStepFrame = time.FrameCount;
        while (IsRunning && _stack.TryPeek(out var top))
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Fail(ex);
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            _ready = ReadinessOf(top.Current, time);
            return;
        }
        Stop();
    }

    void Fail(Exception ex)
    {
        Log.Error($"Timed sequence {Describe()} failed: {ex}");
        Stop();
    }

    string Describe() => Owner is { IsAttached: true } owner ? $"of {owner.GetType().Name} on {owner.Node}" : "of the app";

    Func<bool>? ReadinessOf(object? yielded, Time time)
    {
        switch (yielded)
        {
            case Wait.SecondsWait seconds:
                var gameDue = time.Elapsed + seconds.Duration;
                var cutShort = seconds.CutShort ?? (static () => false);
                return () => time.Elapsed + Clock.Tolerance >= gameDue || cutShort();
            case Wait.RealSecondsWait seconds:
                var realDue = time.RealtimeSinceStartup + seconds.Duration;
                return () => time.RealtimeSinceStartup + Clock.Tolerance >= realDue;
            case Wait.UntilWait until:
                return until.Condition;
            case SequenceHandle other when other != this:
                return () => !other.IsRunning;
            default:
                // null, Wait.Frame and anything unknown: the next frame.
                return null;
        }
    }
}
