using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Platform.Input;

/// <summary>
/// Finds what the pointer is over: the top-most shown picture or text that takes the pointer,
/// walking the tree in reverse drawing order. Canvas groups that do not block raycasts let the
/// pointer through their whole subtree; clipping views hide what lies outside them. A scroll view
/// takes the pointer over its whole window, the gaps between its rows included, so that a drag or
/// the wheel there moves the list rather than what lies behind it. Opacity does not matter: a
/// faded-out picture still takes the pointer.
/// </summary>
public static class HitTester
{
    public static Node? TargetAt(IEnumerable<Node> roots, Vector2 point)
    {
        foreach (var root in roots.Reverse())
        {
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            var hit = Find(root, root.Parent?.WorldMatrix ?? Matrix3x2.Identity, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    static Node? Find(Node node, Matrix3x2 parentWorld, Vector2 point)
    {
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        var world = node.LocalMatrix * parentWorld;
        // A node scaled to nothing has no inverse: it covers no point.
        if (!Matrix3x2.Invert(world, out var toLocal)) return null;
        var inside = node.LocalRect.Contains(Vector2.Transform(point, toLocal));

        if (inside || node.GetComponent<IClipsChildren>() is null)
        {
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                var child = node.GetChild(i);
                if (!child.ActiveSelf || child.IsDestroyed) continue;
                var hit = Find(child, world, point);
                if (hit is not null) return hit;
            }
        }
        return inside && IsRaycastTarget(node) ? node : null;
    }

    static bool IsRaycastTarget(Node node)
    {
        foreach (var component in node.Components)
            if (component is Image { RaycastTarget: true } or Text { RaycastTarget: true } or ScrollView) return true;
        return false;
    }
}
