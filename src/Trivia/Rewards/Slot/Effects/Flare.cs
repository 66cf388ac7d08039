using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.MagicPop;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>
/// A glow that wanders inside a circle around where it was laid out: a new heading, duration and
/// speed each time a move ends, turning back at the rim, slowly turning, its alpha read from a curve
/// over time; whenever it fades out it reappears somewhere else in the circle.
/// </summary>
public sealed class Flare : Behaviour
{
    public required Image image { get; init; }
    public float radius { get; init; } = 500f;
    public float minMoveSeconds { get; init; } = 3f;
    public float maxMoveSeconds { get; init; } = 6f;
    public float minSpeed { get; init; } = 50f;
    public float maxSpeed { get; init; } = 250f;
    public float degreesPerSecond { get; init; } = 30f;
    /// <summary>Alpha over time in seconds; each flare reads it from its own random offset.</summary>
    public Func<float, float> alphaOverTime { get; init; } = t => 0.5f + 0.5f * MathF.Sin(t * 0.9f);

    Vector2 _anchor;
    Vector2 _heading;
    float _speed;
    float _moveLeft;
    float _time;

    protected override void Start()
    {
        _anchor = Node.LocalPosition;
        _time = App.Current.Random.Range(0f, 999f);
        NewMove();
    }

    protected override void Update()
    {
        var dt = App.Current.Time.DeltaTime;
        _time += dt;
        var position = Node.LocalPosition + _heading * _speed * dt;
        if (Vector2.Distance(position, _anchor) > radius) _heading = -_heading;
        else Node.LocalPosition = position;
        _moveLeft -= dt;
        if (_moveLeft <= 0) NewMove();
        Node.Rotation = (Node.Rotation + degreesPerSecond * dt) % 360f;

        image.Alpha = alphaOverTime(_time);
        if (image.Alpha <= 0.01f) Node.LocalPosition = _anchor + App.Current.Random.InsideUnitCircle() * radius;
    }

    void NewMove()
    {
        var random = App.Current.Random;
        var angle = random.Range(0f, MathF.Tau);
        _heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        _moveLeft = random.Range(minMoveSeconds, maxMoveSeconds);
        _speed = random.Range(minSpeed, maxSpeed);
    }
}
