using System.Collections;
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Rewards.MagicPop;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>Jolts its node (the view's stand-in for a camera) every frame for a while, mostly up and down, then puts it back.</summary>
public sealed class CameraShake : Behaviour
{
    public const float Sideways = 0.3f;

    SequenceHandle? _shake;
    Vector2 _rest;

    public void ShakeCamera(float power, float duration)
    {
        if (_shake is { IsRunning: true }) Node.LocalPosition = _rest;
        StopCoroutine(_shake);
        _rest = Node.LocalPosition;
        _shake = StartCoroutine(Shake(power, duration));
    }

    // Hidden mid-shake: the sequence stops, the node goes back.
    protected override void OnDisable()
    {
        if (_shake is { IsRunning: true }) Node.LocalPosition = _rest;
    }

    IEnumerator Shake(float power, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += App.Current.Time.DeltaTime)
        {
            var jolt = App.Current.Random.InsideUnitCircle() * power;
            Node.LocalPosition = _rest + jolt with { X = jolt.X * Sideways };
            yield return Wait.Frame;
        }
        Node.LocalPosition = _rest;
    }
}
