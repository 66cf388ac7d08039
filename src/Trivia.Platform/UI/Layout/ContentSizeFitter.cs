using Trivia.Platform.Scene;
namespace Trivia.Platform.UI.Layout;

/// <summary>Sizes its node to what the layout on the same node needs (scroll contents grow with their rows).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; } = true;

    public void Apply()
    {
        if (Node.GetComponent<LayoutGroup>() is not { } layout) return;
        var preferred = layout.PreferredSize;
        var size = Node.Size;
        if (FitWidth) size.X = preferred.X;
        if (FitHeight) size.Y = preferred.Y;
        Node.Size = size;
    }
}
