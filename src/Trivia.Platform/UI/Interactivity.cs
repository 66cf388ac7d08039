using Trivia.Platform.Scene;
namespace Trivia.Platform.UI;

static class Interactivity
{
    /// <summary>Whether a control on this node takes input: shown, and no canvas group above turns input off.</summary>
    public static bool AllowsInput(Node node)
    {
        if (!node.ActiveInHierarchy) return false;
        for (var current = node; current is not null; current = current.Parent)
            if (current.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }
}
