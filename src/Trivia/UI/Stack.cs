using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;

namespace Trivia.UI;

/// <summary>
/// Rows and columns: the node's shown children laid one after another in child order with a named
/// gap (<see cref="Gaps"/>), so a layout adds its pieces in reading order instead of computing positions.
/// The children move when the layout settles, before a frame is drawn or a pointer hits it; a builder
/// whose node has a fixed size may call <c>Rebuild()</c> so that positions read before then are right too.
/// </summary>
public static class Stack
{
    /// <summary>Lays the children from the top down; by default the block sits at the top middle.</summary>
    public static VerticalLayout Column(this Node node, float gap, Alignment align = Alignment.UpperCenter, Padding padding = default) =>
        node.AddComponent(new VerticalLayout { Spacing = gap, ChildAlignment = align, Padding = padding });

    /// <summary>Lays the children from the left; by default the block sits in the middle.</summary>
    public static HorizontalLayout Row(this Node node, float gap, Alignment align = Alignment.MiddleCenter, Padding padding = default) =>
        node.AddComponent(new HorizontalLayout { Spacing = gap, ChildAlignment = align, Padding = padding });

    /// <summary>Leaves <paramref name="gap"/> more before this child in its row or column, where one gap is wider than the rest.</summary>
    public static Node GapBefore(this Node child, float gap)
    {
        child.AddComponent(new LayoutGap { Before = gap });
        return child;
    }
}
