using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Platform.Input;

/// <summary>
/// Scrolls the focused list with the keys: the arrows along its axis by a wheel step, Page Up and
/// Page Down by most of a view, so a line of the last view stays in sight. A list that is gone
/// from sight (a popup over it, its page turned away) keeps no focus. The keys it uses are taken,
/// so behaviours polling later do not act on them too.
/// </summary>
static class ScrollKeys
{
    const float PageOverlap = 0.9f;

    public static void Press(IReadOnlyList<Node> roots, ScrollView? list, Keyboard keyboard)
    {
        if (list is null || !IsInSight(roots, list)) return;
        foreach (var (key, distance) in Steps(list))
        {
            if (!keyboard.WasPressed(key)) continue;
            keyboard.Consume(key);
            list.ScrollBy(distance);
        }
    }

    static (Key, float)[] Steps(ScrollView list)
    {
        var (back, forward) = list.Axis == ScrollAxis.Vertical ? (Key.Up, Key.Down) : (Key.Left, Key.Right);
        var page = list.ViewLength * PageOverlap;
        return [(back, -list.WheelStep), (forward, list.WheelStep), (Key.PageUp, -page), (Key.PageDown, page)];
    }

    // In sight when the pointer at the list's centre would reach the list itself.
    static bool IsInSight(IReadOnlyList<Node> roots, ScrollView list)
    {
        if (!list.Node.ActiveInHierarchy || list.Node.IsDestroyed || !list.Scrollable) return false;
        var centre = Vector2.Transform(list.Node.LocalRect.Center, list.Node.WorldMatrix);
        for (var node = HitTester.TargetAt(roots, centre); node is not null; node = node.Parent)
            if (node == list.Node) return true;
        return false;
    }
}
