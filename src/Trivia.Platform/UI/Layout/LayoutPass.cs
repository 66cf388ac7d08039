using Trivia.Platform.Scene;
namespace Trivia.Platform.UI.Layout;

/// <summary>Settles sizes and layouts from the top of a tree down, so parents place children before those place theirs.</summary>
public static class LayoutPass
{
    public static void Run(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        node.GetComponent<ContentSizeFitter>()?.Apply();
        node.GetComponent<LayoutGroup>()?.Apply();
        for (var i = 0; i < node.ChildCount; i++) Run(node.GetChild(i));
    }
}
