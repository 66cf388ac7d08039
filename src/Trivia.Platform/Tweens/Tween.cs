using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.Tweens;

/// <summary>
/// Moves a value to a target over a duration. The start value is read when the delay is over;
/// the last frame sets the target exactly. Configure it fluently right after creating it.
/// </summary>
public sealed class Tween
{
    readonly Action _begin;
    readonly Action<float> _apply;
    readonly Action _finish;
    readonly int _createdFrame;
    float _elapsed;
    bool _begun;
    Ease _ease = Ease.OutQuad;
    Action? _onComplete;

    Tween(Node? target, float duration, Action begin, Action<float> apply, Action finish, int createdFrame)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        _begin = begin;
        _apply = apply;
        _finish = finish;
        _createdFrame = createdFrame;
    }

    /// <summary>The node whose destruction kills the tween; null when it belongs to no node.</summary>
    public Node? Target { get; private set; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public bool IgnoresTimeScale { get; private set; }
    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Ties the tween to a node: destroying the node kills it, and so does the node's KillTweens.</summary>
    public Tween SetLink(Node node)
    {
        Target = node;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>True runs the tween on real time, unaffected by the time scale (pauses, slow motion).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to the target and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        else IsActive = false;
    }

    /// <summary>Moves the tween on by one frame; a tween starts moving on the frame after it was made.</summary>
    internal void Advance(Time time)
    {
        if (!IsActive || time.FrameCount <= _createdFrame) return;
        if (Target is { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }
        _elapsed += IgnoresTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        if (_elapsed + Clock.Tolerance < Delay) return;
        BeginOnce();
        var progress = _elapsed - Delay;
        if (progress + Clock.Tolerance >= Duration) Complete();
        else _apply(Easing.Evaluate(_ease, progress / Duration));
    }

    void BeginOnce()
    {
        if (_begun) return;
        _begun = true;
        _begin();
    }

    void Complete()
    {
        BeginOnce();
        IsActive = false;
        _finish();
        if (_onComplete is null) return;
        try { _onComplete(); }
        catch (Exception ex) { Log.Error($"Completion of a tween{(Target is null ? "" : $" on {Target}")} failed: {ex}"); }
    }

    // ---- creation ----

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float target, float duration) =>
        Create(null, getter, setter, target, duration, Lerp);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 target, float duration) =>
        Create(null, getter, setter, target, duration, Vector2.Lerp);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color target, float duration) =>
        Create(null, getter, setter, target, duration, Color.Lerp);

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;

    internal static Tween Create<T>(Node? owner, Func<T> getter, Action<T> setter, T target, float duration, Func<T, T, float, T> lerp)
    {
        var app = App.Current;
        var from = default(T)!;
        var tween = new Tween(owner, duration,
            begin: () => from = getter(),
            apply: eased => setter(lerp(from, target, eased)),
            finish: () => setter(target),
            createdFrame: app.Time.FrameCount);
        app.Tweens.Add(tween);
        return tween;
    }
}
