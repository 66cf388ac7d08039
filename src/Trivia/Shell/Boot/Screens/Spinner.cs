using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Boot.Screens;

/// <summary>Turns its node steadily while shown: the sign that something is on its way.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond { get; init; } = 180f;

    protected override void Update() => Node.Rotation = (Node.Rotation + degreesPerSecond * App.Current.Time.UnscaledDeltaTime) % 360f;
}
