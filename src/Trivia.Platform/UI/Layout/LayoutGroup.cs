using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Layout;

/// <summary>Space kept free inside a rectangle's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float inset) => new(inset, inset, inset, inset);
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>
/// Places the shown children of its node. Layouts settle right before each frame is drawn and hit
/// tested; <see cref="Rebuild"/> settles them at once when code needs the positions now.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>When off, children keep whatever positions they are given (so one can be moved freely).</summary>
    public bool Enabled { get; set; } = true;
    public Padding Padding { get; set; }
    /// <summary>Where the block of children sits inside the padded rectangle.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>The size the children need, padding included.</summary>
    public Vector2 PreferredSize => Measure(LaidOutChildren()) + Padding.Total;

    public void Apply()
    {
        if (Enabled) Arrange(LaidOutChildren());
    }

    /// <summary>Settles this layout and every layout below it now.</summary>
    public void Rebuild() => LayoutPass.Run(Node);

    protected abstract Vector2 Measure(IReadOnlyList<Node> children);
    protected abstract void Arrange(IReadOnlyList<Node> children);

    /// <summary>The top-left corner at which a block of this size is aligned inside the padding.</summary>
    protected Vector2 BlockOrigin(Vector2 block)
    {
        var area = ContentArea;
        return new Vector2(
            area.X + (area.Width - block.X) * ChildAlignment.Horizontal(),
            area.Y + (area.Height - block.Y) * ChildAlignment.Vertical());
    }

    protected RectF ContentArea
    {
        get
        {
            var rect = Node.LocalRect;
            return new RectF(rect.X + Padding.Left, rect.Y + Padding.Top,
                rect.Width - Padding.Left - Padding.Right, rect.Height - Padding.Top - Padding.Bottom);
        }
    }

    /// <summary>Moves a child so that its rectangle's top-left corner lands on a point of this node's space.</summary>
    protected static void PlaceTopLeft(Node child, Vector2 topLeft)
    {
        var current = child.PositionInParent - child.Pivot * child.EffectiveSize;
        child.LocalPosition += topLeft - current;
    }

    List<Node> LaidOutChildren() => [.. Node.Children.Where(c => c.ActiveSelf && !c.IsDestroyed)];
}
