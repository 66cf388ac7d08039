/*
 * Checks the outline that SpriteDrawer gives for a partly filled sprite, in a unit square with y
 * growing downwards. One test compares the outline's area with the filled share, the other checks
 * which side the fill starts from.
 */
using System.Numerics;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Rendering;

namespace Trivia.Desktop.Tests.Rendering;

public class SpriteFillTests
{
    /// <summary>
    /// The radial amounts are multiples of an eighth, where angle and area agree: 0.125 ends at the
    /// top-right corner and gives a triangle of area 0.125. Between those points the two differ.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.7f, 0.7f)]
    [InlineData(FillMethod.Horizontal, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.375f, 0.375f)]
    [InlineData(FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    public void The_shown_part_covers_the_filled_share_of_the_picture(FillMethod fill, float amount, float area)
    {
        Assert.Equal(area, Area(SpriteDrawer.FillOutline(fill, amount)), 4);
    }

    [Fact]
    public void Fills_grow_from_the_left_the_bottom_and_clockwise_from_the_top()
    {
        Assert.All(SpriteDrawer.FillOutline(FillMethod.Horizontal, 0.5f), p => Assert.InRange(p.X, 0, 0.5f));
        Assert.All(SpriteDrawer.FillOutline(FillMethod.Vertical, 0.5f), p => Assert.InRange(p.Y, 0.5f, 1));
        // A quarter turn from the top covers the top-right quarter.
        Assert.All(SpriteDrawer.FillOutline(FillMethod.Radial360, 0.25f), p =>
        {
            Assert.InRange(p.X, 0.5f, 1);
            Assert.InRange(p.Y, 0, 0.5f);
        });
    }

    // Shoelace formula over the outline.
    static float Area(List<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            // The remainder joins the last point to the first, closing the outline.
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        // The sign depends only on the direction of the outline, so it is dropped.
        return MathF.Abs(twice) / 2;
    }
}
