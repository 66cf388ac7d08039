namespace Trivia.Platform.Runtime;

/// <summary>The clock of one app, advanced once per frame by the host's frame time.</summary>
public sealed class Time
{
    /// <summary>The longest step one frame takes: a stall of the host never skips more of a sequence.</summary>
    public const float MaxFrameStep = 0.25f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>How fast game time runs; 0 pauses scaled waits and tweens.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since the app started.</summary>
    public double Elapsed { get; private set; }
    /// <summary>Host seconds since the app started, ignoring <see cref="TimeScale"/>.</summary>
    public double RealtimeSinceStartup { get; private set; }
    /// <summary>Frames ticked so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }
    /// <summary>The frame rate the game asks of the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Moves the clocks on by one frame of at most <see cref="MaxFrameStep"/>; while the app is away game time stands still.</summary>
    internal void Advance(float seconds, bool away)
    {
        var real = Math.Clamp(seconds, 0f, MaxFrameStep);
        UnscaledDeltaTime = away ? 0f : real;
        DeltaTime = UnscaledDeltaTime * MathF.Max(0f, TimeScale);
        Elapsed += DeltaTime;
        RealtimeSinceStartup += real;
        FrameCount++;
    }
}
