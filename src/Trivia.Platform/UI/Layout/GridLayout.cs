/*
 * Lays children out in equal cells, row by row. ColumnsFor picks the column count, Measure turns
 * it into the block's size, and Arrange aligns that block and places each child in it.
 */
using System.Numerics;
using Trivia.Platform.Scene;

namespace Trivia.Platform.UI.Layout;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Cells of one size in rows from the top-left; every child takes the cell size.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    /// <summary>Flexible fits as many columns as the width allows.</summary>
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 1;

    public int ColumnsFor(int childCount)
    {
        if (childCount == 0) return 0;
        var count = Math.Max(1, ConstraintCount);
        // A fixed row count rounds up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns. Flexible
        // adds one spacing to the width because the last column has none after it: width 430,
        // cells 100, spacing 10 give 440 / 110 = 4.
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => count,
            GridConstraint.FixedRowCount => (childCount + count - 1) / count,
            _ => Math.Max(1, (int)((ContentArea.Width + Spacing.X) / (CellSize.X + Spacing.X))),
        };
    }

    protected override Vector2 Measure(IReadOnlyList<Node> children)
    {
        // Two children in a five-column grid measure as two columns, so alignment uses the
        // occupied width.
        var columns = Math.Min(ColumnsFor(children.Count), children.Count);
        var rows = columns == 0 ? 0 : (children.Count + columns - 1) / columns;
        return new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
    }

    protected override void Arrange(IReadOnlyList<Node> children)
    {
        var columns = ColumnsFor(children.Count);
        var origin = BlockOrigin(Measure(children));
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Must precede PlaceTopLeft, which works from the child's current size.
            child.Size = CellSize;
            var cell = new Vector2(i % columns, i / columns);
            PlaceTopLeft(child, origin + cell * (CellSize + Spacing));
        }
    }

    static float Span(int count, float cell, float spacing) => count == 0 ? 0 : count * cell + (count - 1) * spacing;
}
