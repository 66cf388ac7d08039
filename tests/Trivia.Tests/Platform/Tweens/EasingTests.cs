/*
 * Checks the easing curves through `Easing.Evaluate` alone, so no host or frame loop is needed.
 * Exact end points come first, then hand-computed values, then the symmetry that ties the in, out
 * and in-out form of a family together. The last two theories bound the range: back and elastic
 * curves must leave 0 to 1, bounces must not.
 */
using Trivia.Platform.Tweens;

namespace Trivia.Tests.Platform.Tweens;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added `Ease` is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        // Both ends are compared without a tolerance: a result such as 0.9999999 fails.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The circular curves are the steepest at their ends.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        // A circular out curve gives √(1 − 0.999²) ≈ 0.0447 at 0.001, only just inside the 0.05
        // band.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void In_out_and_in_out_mirror_each_other(Ease ease, Ease outEase, Ease inOut)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is in turned by half a turn: `InQuad` gives 0.25 at 0.5, so `OutQuad` must give
            // 1 − 0.25 = 0.75.
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(outEase, t), 1e-4f);
            // An in-out curve is its own mirror: `InOutQuad` gives 0.125 at 0.25 and so 0.875 at
            // 0.75.
            Assert.Equal(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-4f);
        }
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1f)]
    [InlineData(Ease.OutElastic, 1f)]
    [InlineData(Ease.InBack, 0f)]
    [InlineData(Ease.InElastic, 0f)]
    public void Back_and_elastic_curves_overshoot_their_end(Ease ease, float end)
    {
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        // `end` picks the side: out curves must pass above 1, in curves must dip below 0.
        if (end == 1f) Assert.True(samples.Max() > 1.05f);
        else Assert.True(samples.Min() < -0.05f);
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounces_stay_between_start_and_end(Ease ease)
    {
        for (var t = 0f; t <= 1f; t += 0.01f)
            Assert.InRange(Easing.Evaluate(ease, t), 0f, 1f + 1e-6f);
    }
}
