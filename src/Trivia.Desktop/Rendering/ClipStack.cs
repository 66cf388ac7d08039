using Trivia.Platform.Rendering;

namespace Trivia.Desktop.Rendering;

/// <summary>Nested clip rectangles in window pixels; each one is cut by the ones around it.</summary>
public sealed class ClipStack
{
    readonly Stack<RectF> _clips = new();

    public RectF? Current => _clips.Count > 0 ? _clips.Peek() : null;

    public RectF Push(RectF clip)
    {
        var effective = Current is { } outer ? outer.Intersect(clip) : clip;
        _clips.Push(effective);
        return effective;
    }

    /// <summary>Drops the innermost clip; an unmatched pop is ignored. Returns the clip now in force.</summary>
    public RectF? Pop()
    {
        _clips.TryPop(out _);
        return Current;
    }

    public void Clear() => _clips.Clear();
}
