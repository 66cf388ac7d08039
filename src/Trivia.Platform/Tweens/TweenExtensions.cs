using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.Tweens;

/// <summary>The fluent tweens of nodes and fadable things: <c>node.ScaleTo(1f, 0.5f, Ease.OutBack).OnComplete(...)</c>.</summary>
public static class TweenExtensions
{
    public static Tween ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector2(scale), duration, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Create(node, () => node.Scale, v => node.Scale = v, scale, duration, Vector2.Lerp).SetEase(ease);

    /// <summary>Moves the node's local position.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Create(node, () => node.LocalPosition, v => node.LocalPosition = v, position, duration, Vector2.Lerp).SetEase(ease);

    /// <summary>Turns the node to a rotation in degrees clockwise.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Create(node, () => node.Rotation, v => node.Rotation = v, degrees, duration, Tween.Lerp).SetEase(ease);

    /// <summary>Fades to an alpha; a fadable component's tween dies with its node.</summary>
    public static Tween FadeTo(this IFadable fadable, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Create(fadable is Component { IsAttached: true } component ? component.Node : null, () => fadable.Alpha, v => fadable.Alpha = v, alpha, duration, Tween.Lerp).SetEase(ease);

    /// <summary>Kills every tween of the node; with <paramref name="complete"/> each first jumps to its target.</summary>
    public static void KillTweens(this Node node, bool complete = false) => App.Current.Tweens.Kill(node, complete);
}
