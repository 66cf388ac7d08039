using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
namespace Trivia.Platform.Tweens;

/// <summary>Advances the app's tweens once per frame.</summary>
public sealed class TweenRunner
{
    readonly Time _time;
    readonly List<Tween> _tweens = [];
    readonly List<Tween> _snapshot = [];

    internal TweenRunner(Time time) => _time = time;

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Kills the node's tweens, optionally jumping each to its target first.</summary>
    public void Kill(Node target, bool complete = false)
    {
        foreach (var tween in _tweens.ToArray())
            if (tween.Target == target) tween.Kill(complete);
    }

    public void KillAll()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }

    internal void Tick()
    {
        // Completion actions may start new tweens; those move from the next frame.
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tween in _snapshot) tween.Advance(_time);
        _tweens.RemoveAll(t => !t.IsActive);
    }
}
