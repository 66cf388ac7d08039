using System.Numerics;

namespace Trivia.UI;

/// <summary>Named points of a rectangle for <c>Anchor</c> and <c>Pivot</c>, so a layout says "the top middle" instead of (0.5, 0).</summary>
public static class Anchors
{
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopRight = new(1f, 0f);
}
