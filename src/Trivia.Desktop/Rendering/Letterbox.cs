using System.Numerics;
using Trivia.Platform.Rendering;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Places the reference canvas in the window: scaled uniformly to fit, centred, with margins
/// on the longer side.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Screen.ReferenceWidth, windowHeight / Screen.ReferenceHeight);
        var canvas = Screen.ReferenceSize * scale;
        return new Letterbox(scale, (new Vector2(windowWidth, windowHeight) - canvas) / 2);
    }

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public RectF ToWindow(RectF reference) =>
        new(Offset.X + reference.X * Scale, Offset.Y + reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);

    /// <summary>The reference point under a window pixel, or null when it lies in a margin.</summary>
    public Vector2? ToReference(Vector2 window)
    {
        var point = (window - Offset) / Scale;
        return new RectF(0, 0, Screen.ReferenceWidth, Screen.ReferenceHeight).Contains(point) ? point : null;
    }
}
