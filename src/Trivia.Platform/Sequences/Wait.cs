namespace Trivia.Platform.Sequences;

/// <summary>
/// What a timed sequence yields. A sequence may also yield another <see cref="System.Collections.IEnumerator"/>
/// (runs it to the end first), a <see cref="SequenceHandle"/> (waits for that sequence) or null (one frame).
/// </summary>
public abstract record Wait
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);
    /// <summary>Waits this many seconds of scaled game time, or less: until the next frame where <paramref name="cutShort"/> holds.</summary>
    public static Wait Seconds(float seconds, Func<bool>? cutShort) => new SecondsWait(seconds, cutShort);
    /// <summary>Waits this many seconds of real time, ignoring the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);
    /// <summary>Waits until the next frame.</summary>
    public static Wait Frame { get; } = new FrameWait();
    /// <summary>Waits until the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal sealed record SecondsWait(float Duration, Func<bool>? CutShort = null) : Wait;
    internal sealed record RealSecondsWait(float Duration) : Wait;
    internal sealed record FrameWait : Wait;
    internal sealed record UntilWait(Func<bool> Condition) : Wait;
}
