/*
 * Checks how the 1080 × 1920 canvas is fitted into a window and mapped in both directions, and how
 * nested clip rectangles combine.
 */
using System.Numerics;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Rendering;

namespace Trivia.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // window, expected scale, expected margins
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1000, 960, 0.5f, 230, 0)]   // wide: margins left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]   // tall: margins above and below
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)]
    public void The_canvas_is_scaled_uniformly_and_centred(int width, int height, float scale, float marginX, float marginY)
    {
        // The smaller ratio wins: for 1000 × 960 that is 960 / 1920 = 0.5, so the canvas is 540
        // wide and (1000 - 540) / 2 = 230 is left on each side.
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(marginX, marginY), box.Offset);
        Assert.Equal(new Vector2(width - marginX, height - marginY), box.ToWindow(new Vector2(1080, 1920)));
    }

    [Fact]
    public void The_pointer_maps_back_to_reference_units_and_is_absent_in_the_margins()
    {
        var box = Letterbox.Fit(1000, 960);

        // (500 - 230) / 0.5 = 540 and 480 / 0.5 = 960.
        Assert.Equal(new Vector2(540, 960), box.ToReference(new Vector2(500, 480)));
        Assert.Equal(new Vector2(0, 0), box.ToReference(new Vector2(230, 0)));
        Assert.Null(box.ToReference(new Vector2(100, 480)));
        Assert.Null(box.ToReference(new Vector2(900, 480)));
    }

    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_one()
    {
        var clips = new ClipStack();
        var outer = clips.Push(new(0, 0, 100, 100));
        var inner = clips.Push(new(50, -20, 100, 100));

        // Across, 50 to 150 is cut to 50 to 100; down, -20 to 80 is cut to 0 to 80.
        Assert.Equal(new RectF(50, 0, 50, 80), inner);
        Assert.Equal(outer, clips.Pop());
        Assert.Null(clips.Pop());
        Assert.Null(clips.Pop());
    }
}
