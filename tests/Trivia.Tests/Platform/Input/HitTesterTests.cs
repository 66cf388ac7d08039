/*
 * Checks which node HitTester.TargetAt picks for a point, given draw order, scale, rotation,
 * visibility, raycast settings and clipping. The tests build node trees by hand and need no host
 * or frames; they mostly ask through NameAt, which gives the hit node's name, or null when nothing
 * is hit. Square's default position makes it cover 150 to 250 on both axes, and the probed points
 * are chosen against such edges.
 */
using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Tests.Platform.Input;

public class HitTesterTests
{
    /// <summary>A 100 × 100 picture whose centre sits at (cx, cy) of the canvas.</summary>
    static Node Square(string name, float cx = 200, float cy = 200)
    {
        var node = new Node(name) { Size = new(100, 100), Anchor = Vector2.Zero, LocalPosition = new(cx, cy) };
        node.AddComponent<Image>();
        return node;
    }

    static string? NameAt(Node root, float x, float y) => HitTester.TargetAt([root], new Vector2(x, y))?.Name;

    [Fact]
    public void The_last_drawn_of_overlapping_targets_is_on_top()
    {
        var root = new Node("root") { Size = Screen.ReferenceSize };
        root.Add(Square("under"));
        // Centred on x = 240, "over" spans 190 to 290, so x = 230 lies in both squares and x = 170
        // only in "under".
        root.Add(Square("over", 240));

        Assert.Equal("over", NameAt(root, 230, 200));
        Assert.Equal("under", NameAt(root, 170, 200));
        Assert.Null(NameAt(root, 400, 400));
    }

    [Fact]
    public void A_later_root_covers_an_earlier_one()
    {
        var screen = Square("screen");
        var popup = Square("popup");
        Assert.Equal("popup", HitTester.TargetAt([screen, popup], new Vector2(200, 200))?.Name);
    }

    [Fact]
    public void Children_are_on_top_of_their_parent()
    {
        var parent = Square("parent");
        // With no anchor or position set, the child sits in the middle of its parent and spans 190
        // to 210, which leaves x = 160 to the parent alone.
        parent.Add(new Node("child") { Size = new(20, 20) }).AddComponent<Image>();

        Assert.Equal("child", NameAt(parent, 200, 200));
        Assert.Equal("parent", NameAt(parent, 160, 200));
    }

    [Theory]
    [InlineData(1f, 1f, 240f, 200f, true)]
    [InlineData(0.5f, 0.5f, 240f, 200f, false)]   // shrunk around its centre to 50 × 50
    [InlineData(0.5f, 0.5f, 220f, 220f, true)]
    [InlineData(2f, 1f, 290f, 200f, true)]        // widened to 200
    [InlineData(2f, 1f, 200f, 260f, false)]
    [InlineData(0f, 0f, 200f, 200f, false)]       // scaled to nothing
    public void Targets_are_hit_where_their_scale_puts_them(float sx, float sy, float x, float y, bool hit)
    {
        var node = Square("target");
        // Half scale spans 175 to 225, so x = 240 misses and 220 hits. Double width spans 100 to
        // 300, so x = 290 hits, while the height still ends at 250 and y = 260 misses.
        node.Scale = new Vector2(sx, sy);
        Assert.Equal(hit, NameAt(node, x, y) == "target");
    }

    [Theory]
    [InlineData(0f, 280f, 200f, true)]
    [InlineData(0f, 200f, 280f, false)]
    [InlineData(90f, 280f, 200f, false)]
    [InlineData(90f, 200f, 280f, true)]
    public void Rotation_turns_the_hit_area(float rotation, float x, float y, bool hit)
    {
        // Unturned, the bar spans x 100 to 300 and y 190 to 210; a quarter turn swaps the two, so
        // the point 80 to the right misses and the point 80 along y hits.
        var bar = new Node("bar") { Size = new(200, 20), Anchor = Vector2.Zero, LocalPosition = new(200, 200), Rotation = rotation };
        bar.AddComponent<Image>();
        Assert.Equal(hit, NameAt(bar, x, y) == "bar");
    }

    [Fact]
    public void Hidden_nodes_and_non_targets_let_the_pointer_through()
    {
        var root = new Node("root") { Size = Screen.ReferenceSize };
        root.Add(Square("under"));
        // This node and the next two lie over "under" and come later in draw order, so any of them
        // would win if it still counted as a target.
        root.Add(Square("hidden")).SetActive(false);
        root.Add(Square("decoration")).GetComponent<Image>()!.RaycastTarget = false;
        root.Add(new Node("label") { Size = new(100, 100), Anchor = Vector2.Zero, LocalPosition = new(200, 200) })
            .AddComponent(new Text { Value = "not a target" });

        Assert.Equal("under", NameAt(root, 200, 200));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_its_subtree_be_clicked_through()
    {
        var root = new Node("root") { Size = Screen.ReferenceSize };
        root.Add(Square("under"));
        var overlay = root.Add(Square("overlay"));
        // Positions count from the overlay's corner at (150, 150), so (50, 50) puts this child's
        // centre at (200, 200).
        overlay.Add(Square("overlayChild", 50, 50));
        var group = overlay.AddComponent<CanvasGroup>();

        Assert.Equal("overlayChild", NameAt(root, 200, 200));
        // The group sits on the overlay but must take the child out as well, or "overlayChild"
        // would still be hit.
        group.BlocksRaycasts = false;
        Assert.Equal("under", NameAt(root, 200, 200));
    }

    [Fact]
    public void Content_outside_a_clipping_view_cannot_be_hit()
    {
        var view = Square("view");
        view.AddComponent<ScrollView>();
        view.Add(Square("inside", 50, 50));
        // Its centre lands at y = 150 + 300 = 450, exactly where the last check probes, yet beyond
        // the view's edge at 250; only clipping makes that check null.
        view.Add(Square("outside", 50, 300));

        Assert.Equal("inside", NameAt(view, 200, 200));
        Assert.Null(NameAt(view, 200, 450));
    }
}
