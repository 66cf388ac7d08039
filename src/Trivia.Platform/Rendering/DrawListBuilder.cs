/*
 * Flattens node trees into one command list, where later commands paint over earlier ones. Build
 * settles a root's layout, then Visit and VisitChildren call each other down the tree, passing
 * matrix, opacity and clip by value, so a node's changes reach its descendants but not its
 * siblings. The list is only appended to, so the caller clears it between frames, as App.Draw
 * does.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;

namespace Trivia.Platform.Rendering;

/// <summary>
/// Turns the visible node tree into the frame's draw list: layouts settled first, then parents
/// before children, siblings in order, canvas-group opacity multiplied down the tree, clip
/// rectangles around clipped subtrees.
/// </summary>
public static class DrawListBuilder
{
    public static void Build(IEnumerable<Node> roots, DrawList into)
    {
        // Half the float range on each side of zero: Right is then about MaxValue / 2, while
        // starting at MinValue itself would put Right at 0.
        var everything = new RectF(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue);
        foreach (var root in roots)
        {
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            // Must precede Visit, which reads the matrices and rectangles that layout settles.
            LayoutPass.Run(root);
            Visit(root, root.Parent?.WorldMatrix ?? Matrix3x2.Identity, 1f, everything, into);
        }
    }

    static void Visit(Node node, Matrix3x2 parentWorld, float alpha, RectF clip, DrawList into)
    {
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        // Zero opacity drops the whole subtree, overlays and clip commands included.
        if (alpha <= 0) return;

        // Index loops: this runs for every node every frame, and interface enumerators allocate.
        var world = node.LocalMatrix * parentWorld;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IGraphic graphic) graphic.AddCommands(into, world, alpha);

        if (node.ChildCount > 0) VisitChildren(node, world, alpha, clip, into);
        // Runs after the children's PopClip, so the node's own clip does not cut its overlays;
        // enclosing clips still do.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IOverlay overlay) overlay.AddOverlayCommands(into, world, alpha);
    }

    static void VisitChildren(Node node, Matrix3x2 world, float alpha, RectF clip, DrawList into)
    {
        // The node's own graphics were added before this push, so only descendants are clipped.
        var clips = node.GetComponent<IClipsChildren>() is not null;
        if (clips)
        {
            clip = clip.Intersect(Bounds(node.LocalRect, world));
            into.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip, Source = node });
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, world, alpha, clip, into);
        }
        if (clips) into.Add(new DrawCommand { Kind = DrawKind.PopClip, Clip = clip, Source = node });
    }

    /// <summary>The axis-aligned box around a node's rectangle on the canvas.</summary>
    static RectF Bounds(RectF local, Matrix3x2 world)
    {
        // All four corners are needed because rotation can make any of them the extreme: a 100 by
        // 50 rectangle turned 90 degrees gives a 50 by 100 box.
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(local.X, local.Y), world),
            Vector2.Transform(new Vector2(local.Right, local.Y), world),
            Vector2.Transform(new Vector2(local.X, local.Bottom), world),
            Vector2.Transform(new Vector2(local.Right, local.Bottom), world),
        ];
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners[1..])
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
