using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;

namespace Trivia.Rewards.Slot;

/// <summary>
/// The reel's animations: the strip rolls down a row at a time while it turns and settles with a
/// small bounce when it stops; each prize view stretches and dims while blurred.
/// </summary>
public static class ReelMotion
{
    public const string Idle = "Idle", Rolling = "Rolling", Settling = "Settling";
    public const string Sharp = "Sharp", Blurred = "Blurred", Clearing = "Clearing";
    const float RowsPerSecond = 14f;
    const float SettleSeconds = 0.45f;

    /// <summary>The strip's animator, for rows <paramref name="pitch"/> apart.</summary>
    public static Animator Strip(float pitch)
    {
        var rowSeconds = 1f / RowsPerSecond;
        return new Animator()
            .AddState(new AnimatorState(Idle) { Motion = (node, _) => SetY(node, 0) })
            .AddState(new AnimatorState(Rolling) { Length = rowSeconds, Motion = (node, t) => SetY(node, pitch * t / rowSeconds) })
            .AddState(new AnimatorState(Settling)
            {
                Length = SettleSeconds, Loop = false, Next = Idle,
                Motion = (node, t) => SetY(node, pitch * 0.5f * (1f - Easing.Evaluate(Ease.OutBack, t / SettleSeconds))),
            })
            .AddTransition(null, Popup_Slot.ReelsStart, Rolling)
            .AddTransition(Rolling, Popup_Slot.ReelsEnd, Settling);
    }

    /// <summary>
    /// A prize view's blur: stretched along the roll and faded while the reel turns. At rest it poses
    /// nothing, so a popup showing the view may scale it freely.
    /// </summary>
    public static Animator Blur() => new Animator()
        .AddState(new AnimatorState(Sharp))
        .AddState(new AnimatorState(Blurred) { Length = 0.12f, Motion = (node, t) => Pose(node, 1.22f, 0.55f + 0.1f * MathF.Sin(t / 0.12f * MathF.Tau)) })
        .AddState(new AnimatorState(Clearing) { Length = 0.01f, Loop = false, Next = Sharp, Motion = (node, _) => Pose(node, 1f, 1f) })
        .AddTransition(Sharp, Popup_Slot.StartBlur, Blurred)
        .AddTransition(Blurred, Popup_Slot.StopBlur, Clearing);

    static void SetY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    static void Pose(Node node, float stretch, float alpha)
    {
        node.Scale = new Vector2(1f, stretch);
        if (node.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
