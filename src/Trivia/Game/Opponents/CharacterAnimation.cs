/*
 * Floats and pulses a node on two sine waves around the position and scale that Start captures.
 * Update computes each frame from those captured values and the elapsed time, not from the
 * previous frame, so the motion does not drift.
 */
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Game.Opponents;

/// <summary>The idle float and breath of a character; it rests where it stood when it first ran.</summary>
public sealed class CharacterAnimation : Behaviour
{
    public bool enablePositionAnimation { get; set; } = true;
    public float floatAmplitude { get; set; } = 0.5f;
    /// <summary>
    /// Counts half waves per second, as Update multiplies by π, not 2π: at 1 a full float takes 2
    /// seconds.
    /// </summary>
    public float floatFrequency { get; set; } = 1f;
    public bool enableScaleAnimation { get; set; } = true;
    public float scaleAmplitude { get; set; } = 0.1f;
    public float scaleFrequency { get; set; } = 0.5f;
    public Vector2 localStartPosition { get; private set; }
    public Vector2 localStartScale { get; private set; }

    double _startedAt;

    protected override void Start()
    {
        localStartPosition = Node.LocalPosition;
        localStartScale = Node.Scale;
        _startedAt = App.Current.Time.Elapsed;
    }

    protected override void Update()
    {
        var t = (float)(App.Current.Time.Elapsed - _startedAt);
        if (enablePositionAnimation)
            Node.LocalPosition = localStartPosition with { Y = localStartPosition.Y + floatAmplitude * MathF.Sin(t * MathF.PI * floatFrequency) };
        if (enableScaleAnimation)
            Node.Scale = localStartScale * (1 + scaleAmplitude * MathF.Sin(t * MathF.PI * scaleFrequency));
    }

    /// <summary>
    /// Holds only until an Update with enablePositionAnimation on, which writes both axes from
    /// localStartPosition.
    /// </summary>
    public void ChangePosX(float pos) => Node.LocalPosition = Node.LocalPosition with { X = pos };

    public void ChangePosX(float posX, float posY) => Node.LocalPosition = new(posX, posY);
}
