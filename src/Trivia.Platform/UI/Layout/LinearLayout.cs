using System.Numerics;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Layout;

/// <summary>Children one after another along an axis, in child order.</summary>
public abstract class LinearLayout(bool vertical) : LayoutGroup
{
    public float Spacing { get; set; }
    /// <summary>Children take the full padded width of a vertical layout (height of a horizontal one).</summary>
    public bool ControlChildCrossSize { get; set; }

    protected override Vector2 Measure(IReadOnlyList<Node> children)
    {
        float along = 0, across = 0;
        foreach (var child in children)
        {
            var size = child.EffectiveSize;
            along += Main(size) + GapBefore(child);
            across = MathF.Max(across, Cross(size));
        }
        along += Math.Max(0, children.Count - 1) * Spacing;
        return Compose(along, across);
    }

    protected override void Arrange(IReadOnlyList<Node> children)
    {
        var area = ContentArea;
        if (ControlChildCrossSize)
            foreach (var child in children) child.Size = Compose(Main(child.Size), Cross(new Vector2(area.Width, area.Height)));

        var block = Measure(children);
        var origin = BlockOrigin(block);
        var crossShare = vertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var position = Main(origin);
        foreach (var child in children)
        {
            var size = child.EffectiveSize;
            position += GapBefore(child);
            var crossStart = Cross(origin) + (Cross(block) - Cross(size)) * crossShare;
            PlaceTopLeft(child, Compose(position, crossStart));
            position += Main(size) + Spacing;
        }
    }

    static float GapBefore(Node child) => child.GetComponent<LayoutGap>()?.Before ?? 0;

    float Main(Vector2 v) => vertical ? v.Y : v.X;
    float Cross(Vector2 v) => vertical ? v.X : v.Y;
    Vector2 Compose(float main, float cross) => vertical ? new Vector2(cross, main) : new Vector2(main, cross);
}

/// <summary>Space a row or column leaves before this child on top of its spacing, where one gap is wider than the rest.</summary>
public sealed class LayoutGap : Component
{
    public float Before { get; init; }
}

/// <summary>Children stacked from the top down.</summary>
public sealed class VerticalLayout() : LinearLayout(vertical: true);

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayout() : LinearLayout(vertical: false);
