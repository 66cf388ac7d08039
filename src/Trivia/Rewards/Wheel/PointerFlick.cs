using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Rewards.Wheel;

/// <summary>The wheel's pointer kicks aside each time a pin between two slices passes under it, and swings back.</summary>
public sealed class PointerFlick : Behaviour
{
    public required Node wheel { get; init; }
    /// <summary>Degrees between two pins of the wheel.</summary>
    public required float pinSpacing { get; init; }
    public float kickDegrees { get; init; } = 22f;
    /// <summary>Share of the kick left after a second of swinging back.</summary>
    public float settlePerSecond { get; init; } = 0.0005f;

    int _lastPin;

    protected override void OnEnable() => _lastPin = Pin();

    protected override void Update()
    {
        var pin = Pin();
        if (pin != _lastPin)
        {
            // The wheel turns counter-clockwise on screen: its pins push the hanging tip to the left,
            // which is a clockwise turn about the cap.
            Node.Rotation = kickDegrees;
            _lastPin = pin;
            return;
        }
        Node.Rotation *= MathF.Pow(settlePerSecond, App.Current.Time.DeltaTime);
    }

    int Pin() => (int)MathF.Floor(wheel.Rotation / pinSpacing);
}
