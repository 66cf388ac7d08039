using Trivia.Platform;

namespace Trivia.Shell;

/// <summary>Fills the splash's progress bar once, over a moment.</summary>
public sealed class SplashProgress : Behaviour
{
    public const float FillSeconds = 1.5f;

    public required Slider Bar { get; init; }

    protected override void Start() =>
        Tween.To(() => Bar.Value, v => Bar.Value = v, 1f, FillSeconds).SetEase(Ease.InOutSine).SetLink(Node);
}
