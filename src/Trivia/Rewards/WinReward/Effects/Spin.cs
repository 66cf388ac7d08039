using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Rewards.WinReward.Effects;

/// <summary>Turns its node steadily, like the sunburst behind a won prize.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond { get; init; } = 30f;

    protected override void Update() => Node.Rotation += degreesPerSecond * App.Current.Time.DeltaTime;
}
