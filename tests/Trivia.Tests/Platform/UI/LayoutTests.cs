/*
 * Checks where grid, vertical and horizontal layouts put the children of a container, and how a
 * fitter sizes scroll content. Most tests build a node tree, call `Apply` on the layout directly
 * and compare child corners through `TopLeft`. The last one goes through `LayoutPass` instead,
 * because there a layout and a fitter have to work together.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;

namespace Trivia.Tests.Platform.UI;

public class LayoutTests
{
    /// <summary>A container with its rectangle's top-left corner at the origin of its own space.</summary>
    static Node Container(Vector2 size, int children, Vector2 childSize = default)
    {
        var node = new Node("container") { Size = size, Pivot = Vector2.Zero };
        for (var i = 0; i < children; i++) node.Add(new Node($"c{i}") { Size = childSize });
        return node;
    }

    /// <summary>
    /// The position marks the child's pivot, so the pivot's share of the size is taken off: a 100 ×
    /// 50 child with a centred pivot at (50, 25) has its corner at (0, 0).
    /// </summary>
    static Vector2 TopLeft(Node child) => child.PositionInParent - child.Pivot * child.EffectiveSize;

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 5, "0,0 110,0 0,60 110,60 0,120")]
    [InlineData(GridConstraint.FixedRowCount, 2, 5, "0,0 110,0 220,0 0,60 110,60")]
    [InlineData(GridConstraint.Flexible, 0, 4, "0,0 110,0 220,0 0,60")]   // 330 wide: three columns fit
    public void Grid_fills_rows_from_the_top_left(GridConstraint constraint, int count, int children, string expected)
    {
        // Cells step by 110 and 60, size plus spacing. Two fixed rows for five children make three
        // columns, still filled row by row. For the flexible grid three columns take 320 of the
        // 330, and a fourth would need 430.
        var node = Container(new(330, 400), children);
        node.AddComponent(new GridLayout { CellSize = new(100, 50), Spacing = new(10, 10), Constraint = constraint, ConstraintCount = count }).Apply();

        Assert.Equal(expected, string.Join(" ", node.Children.Select(c => $"{TopLeft(c).X},{TopLeft(c).Y}")));
        Assert.All(node.Children, c => Assert.Equal(new Vector2(100, 50), c.Size));
    }

    [Fact]
    public void Grid_aligns_its_block_inside_the_padding_and_skips_hidden_children()
    {
        var node = Container(new(500, 300), 3);
        // A hidden child takes no cell, so the third child moves up into the second one.
        node.GetChild(1).SetActive(false);
        var grid = node.AddComponent(new GridLayout
        {
            CellSize = new(100, 100), Spacing = new(20, 0), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2,
            Padding = new Padding(10, 20, 30, 40), ChildAlignment = Alignment.MiddleCenter,
        });
        grid.Apply();

        // Block 220 × 100 centred in the padded 460 × 240 area starting at (10, 20).
        Assert.Equal(new Vector2(130, 90), TopLeft(node.GetChild(0)));
        // One cell and one gap right of the first: 130 + 100 + 20.
        Assert.Equal(new Vector2(250, 90), TopLeft(node.GetChild(2)));
        // The preferred size is the block plus its padding and does not depend on the 500 × 300
        // container.
        Assert.Equal(new Vector2(220 + 40, 100 + 60), grid.PreferredSize);
    }

    [Fact]
    public void A_switched_off_layout_leaves_its_children_where_they_are()
    {
        var node = Container(new(300, 300), 2);
        var grid = node.AddComponent(new GridLayout { Enabled = false });
        node.GetChild(1).LocalPosition = new(77, 88);

        // Even a direct call must do nothing while the layout is disabled.
        grid.Apply();

        Assert.Equal(new Vector2(77, 88), node.GetChild(1).LocalPosition);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, "5,10 5,50")]
    [InlineData(Alignment.UpperCenter, "45,10 25,50")]
    [InlineData(Alignment.LowerRight, "85,150 45,190")]
    public void Vertical_layout_stacks_children_with_spacing_and_alignment(Alignment alignment, string expected)
    {
        var node = Container(new(200, 300), 0);
        node.Add(new Node("small") { Size = new(100, 30) });
        node.Add(new Node("wide") { Size = new(140, 100) });
        // The padding leaves 180 × 280 from (5, 10), and the stack is 30 + 10 + 100 = 140 high.
        // Centred, the small child starts at 5 + (180 − 100) / 2 = 45. At the lower right, the
        // stack starts at 290 − 140 = 150 and the children end at x = 185.
        node.AddComponent(new VerticalLayout { Spacing = 10, Padding = new Padding(5, 10, 15, 10), ChildAlignment = alignment }).Apply();

        Assert.Equal(expected, string.Join(" ", node.Children.Select(c => $"{TopLeft(c).X},{TopLeft(c).Y}")));
    }

    [Fact]
    public void Horizontal_layout_can_size_children_to_its_height()
    {
        var node = Container(new(400, 80), 3, new(50, 20));
        // Only the cross size is controlled: the height becomes 80 − 20 = 60 while the width stays
        // 50, which gives steps of 55 from the padding at 10.
        node.AddComponent(new HorizontalLayout { Spacing = 5, ControlChildCrossSize = true, Padding = Padding.All(10) }).Apply();

        Assert.Equal([10f, 65f, 120f], node.Children.Select(c => TopLeft(c).X));
        Assert.All(node.Children, c => Assert.Equal(new Vector2(50, 60), c.Size));
    }

    [Fact]
    public void A_fitted_scroll_content_grows_with_its_rows()
    {
        var view = new Node("view") { Size = new(300, 200) };
        // Starts with no height, so the 390 expected below can come only from the rows: 4 × 90 + 3
        // × 10.
        var content = view.Add(Container(new(300, 0), 4, new(300, 90)));
        content.AddComponent(new VerticalLayout { Spacing = 10 });
        content.AddComponent<ContentSizeFitter>();

        LayoutPass.Run(view);

        Assert.Equal(new Vector2(300, 390), content.Size);
        // The fourth row lies below the 200-high view: content may outgrow it.
        Assert.Equal(300f, TopLeft(content.GetChild(3)).Y);
    }
}
