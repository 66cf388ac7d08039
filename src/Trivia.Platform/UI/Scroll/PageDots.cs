/*
 * Keeps one dot node per page of the view and restyles them on each layout pass, so a page change
 * shows at the next pass. Arrange first has SyncDots match the node's children to the page count,
 * then centres and places the row.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Layout;

namespace Trivia.Platform.UI.Scroll;

/// <summary>A row of dots under a paged scroll view, one per page, the current one lit and larger.</summary>
public sealed class PageDots : LayoutGroup
{
    public ScrollView? View { get; set; }
    public float DotSize { get; set; } = 22f;
    public float Spacing { get; set; } = 18f;
    public float CurrentScale { get; set; } = 1.35f;
    public Color CurrentColor { get; set; } = Color.White;
    public Color OtherColor { get; set; } = new(1f, 1f, 1f, 0.35f);

    public PageDots() => ChildAlignment = Alignment.MiddleCenter;

    /// <summary>
    /// Leaves CurrentScale out, so the row keeps its length whichever dot is lit; three dots take 3
    /// * 22 + 2 * 18 = 102.
    /// </summary>
    protected override Vector2 Measure(IReadOnlyList<Node> children) =>
        new(children.Count * DotSize + Math.Max(0, children.Count - 1) * Spacing, DotSize);

    protected override void Arrange(IReadOnlyList<Node> children)
    {
        // The passed list was gathered before dots were added or removed, so the synced one is
        // used instead.
        var dots = SyncDots();
        var origin = BlockOrigin(Measure(dots));
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            // Without a view the page count is 0 and this loop has no dots to visit.
            var current = i == View!.CurrentPage;
            dot.Size = new Vector2(DotSize, DotSize);
            dot.Scale = new Vector2(current ? CurrentScale : 1f);
            dot.GetComponent<Image>()!.Color = current ? CurrentColor : OtherColor;
            PlaceTopLeft(dot, origin + new Vector2(i * (DotSize + Spacing), 0));
        }
    }

    /// <summary>One dot per page: adds or removes dot nodes as the page count changes.</summary>
    List<Node> SyncDots()
    {
        // Every child counts as a dot, so this node must hold nothing else.
        var pages = View?.PageCount ?? 0;
        while (Node.ChildCount > pages) Node.GetChild(Node.ChildCount - 1).Destroy();
        while (Node.ChildCount < pages)
        {
            var dot = Node.Add(new Node($"Dot{Node.ChildCount}"));
            dot.AddComponent(new Image { CornerRadius = DotSize / 2, RaycastTarget = false });
        }
        return [.. Node.Children];
    }
}
