using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Platform.Input;

/// <summary>Clicks the button bound to a key: the top-most one that takes input and that nothing covers.</summary>
static class Shortcuts
{
    public static void Press(IReadOnlyList<Node> roots, Key key)
    {
        Button? chosen = null;
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            foreach (var button in root.GetComponentsInChildren<Button>())
                if (button.Shortcut == key && button.AcceptsInput && IsUncovered(roots, button)) chosen = button;
        }
        chosen?.Click();
    }

    // A popup over the button takes the pointer at its centre, so the key does not reach it either.
    static bool IsUncovered(IReadOnlyList<Node> roots, Button button)
    {
        var centre = Vector2.Transform(button.Node.LocalRect.Center, button.Node.WorldMatrix);
        return HitTester.TargetAt(roots, centre)?.GetComponentInParent<Button>() == button;
    }
}
