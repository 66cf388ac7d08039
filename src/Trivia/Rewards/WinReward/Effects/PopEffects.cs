using System.Collections;
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;

namespace Trivia.Rewards.WinReward.Effects;

/// <summary>The timed motions that present a prize.</summary>
public static class PopEffects
{
    /// <summary>Grows (or shrinks) the node from one scale to another; it ends exactly on the last.</summary>
    public static IEnumerator ScaleIn(Node node, Vector2 startScale, Vector2 endScale, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            node.Scale = startScale + (endScale - startScale) * Math.Clamp(elapsed / duration, 0f, 1f);
            elapsed += App.Current.Time.DeltaTime;
            yield return Wait.Frame;
        }
        node.Scale = endScale;
    }

    /// <summary>Swells to 110 % and back along half a sine.</summary>
    public static IEnumerator Bounce(Node node, Vector2 endScale, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            node.Scale = endScale + (1.1f * endScale - endScale) * Math.Clamp(MathF.Sin(MathF.PI * elapsed / duration), 0f, 1f);
            elapsed += App.Current.Time.DeltaTime;
            yield return Wait.Frame;
        }
        node.Scale = endScale;
    }

    /// <summary>Jitters the node around where it stood, then puts it back.</summary>
    public static IEnumerator Shake(Node node, float radius, float duration)
    {
        var rest = node.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            node.LocalPosition = rest + InsideUnitSphere(App.Current.Random) * radius;
            elapsed += App.Current.Time.DeltaTime;
            yield return Wait.Frame;
        }
        node.LocalPosition = rest;
    }

    // A point drawn evenly inside the unit sphere, seen from the front.
    static Vector2 InsideUnitSphere(Trivia.Platform.Runtime.Random random)
    {
        while (true)
        {
            var point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f) return new Vector2(point.X, point.Y);
        }
    }
}
