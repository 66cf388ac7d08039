using Trivia.Platform.Scene;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>Jolts the view each time its node is shown (a celebration landing).</summary>
public sealed class ShakeOnShow : Behaviour
{
    public required CameraShake view { get; init; }
    public float power { get; init; } = 16f;
    public float duration { get; init; } = 0.3f;

    protected override void OnEnable() => view.ShakeCamera(power, duration);
}
