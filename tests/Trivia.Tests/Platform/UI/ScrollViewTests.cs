/*
 * Drives a ScrollView in a headless app with made-up pointer frames and checks where its offset
 * comes to rest. Each test creates its own host, gets a view from View, feeds it through Drag or a
 * single wheel tick, and then reads the offset, the page or the dots. The view sees input only
 * when App.Tick is handed a frame, and a glide or a page snap needs more frames after the release,
 * so tests that expect one run Frame or Advance before they assert.
 */
using System.Numerics;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.UI;

public class ScrollViewTests
{
    /// <summary>A 400 × 600 view centred on the canvas over a content of the given length.</summary>
    static ScrollView View(HeadlessHost host, ScrollAxis axis, float contentLength, bool paged = false)
    {
        // The viewport is 400 × 600, so the largest offset is the content length minus 600 on the
        // vertical axis or minus 400 on the horizontal one: 1000 vertically leaves 400, 1600
        // horizontally leaves 1200.
        var node = host.Screen().Add(new Node("List") { Size = new(400, 600) });
        node.AddComponent<Image>();
        var view = node.AddComponent(new ScrollView { Axis = axis, Paged = paged });
        var size = axis == ScrollAxis.Vertical ? new Vector2(400, contentLength) : new Vector2(contentLength, 600);
        view.Content = node.Add(new Node("Content") { Size = size });
        return view;
    }

    static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int frames = 6)
    {
        // The first frame presses at the start point without moving and the last one lands exactly
        // on the end point; a separate tick then releases there. The pointer covers by / frames on
        // each step, so fewer frames make a faster drag. The vector is multiplied before it is
        // divided, so nothing is cut to whole numbers, but frames must be above zero.
        for (var i = 0; i <= frames; i++)
            host.App.Tick(host.FrameTime, new InputFrame(from + by * i / frames, true, []));
        host.App.Tick(host.FrameTime, new InputFrame(from + by, false, []));
    }

    static readonly Vector2 Centre = Screen.ReferenceSize / 2;

    [Fact]
    public void Dragging_moves_the_content_and_stops_hard_at_both_ends()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Vertical, 1000);
        // Without inertia the release adds no glide, so the offset equals the dragged distance.
        view.Inertia = false;

        Drag(host, Centre, new Vector2(0, -150));
        Assert.Equal(150f, view.Offset, 1);
        // 150 + 900 would be 1050, but the content ends at 1000 - 600 = 400.
        Drag(host, Centre, new Vector2(0, -900));
        Assert.Equal(400f, view.Offset, 1);
        Drag(host, Centre, new Vector2(0, 2000));
        Assert.Equal(0f, view.Offset, 1);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_without_clicking_it()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Vertical, 1000);
        var row = view.Content!.Add(new Node("Row") { Size = new(400, 600) });
        row.AddComponent<Image>();
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Drag(host, Centre, new Vector2(0, -100));

        // No clicks alone would also hold if the drag reached nothing; the offset above zero shows
        // that the view did take it.
        Assert.Equal(0, clicks);
        Assert.True(view.Offset > 0);
    }

    [Fact]
    public void A_fling_glides_on_slowing_down_and_comes_to_rest()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Vertical, 5000);

        // The content leaves 4400 of travel, so there is ample room to glide after a drag of 200.
        Drag(host, Centre, new Vector2(0, -200), frames: 4);
        var released = view.Offset;
        host.Frame(5);
        var early = view.Offset - released;
        host.Advance(5f);

        Assert.True(early > 0);
        Assert.True(view.Offset > released + early);
        // The comparison has no tolerance: the velocity must end at exactly zero, not merely
        // become very small.
        Assert.Equal(0f, view.Velocity);
        Assert.InRange(view.Offset, 0, view.MaxOffset);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_unless_scrolling_is_off()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Vertical, 1000);

        host.App.Tick(host.FrameTime, new InputFrame(Centre, false, [], WheelDelta: -2));
        Assert.Equal(2 * view.WheelStep, view.Offset);

        view.Scrollable = false;
        // A delta of 1 would take the offset one step back if it were heeded, so an unchanged
        // offset shows that the view ignored it.
        host.App.Tick(host.FrameTime, new InputFrame(Centre, false, [], WheelDelta: 1));
        Assert.Equal(2 * view.WheelStep, view.Offset);
    }

    [Fact]
    public void Normalized_position_and_scroll_to_an_item()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Vertical, 1600);
        // Anchor and pivot both sit at the top centre, so the local Y of 700 is the distance from
        // the top of the content to the top of the item. That is also the offset that brings the
        // item to the top of the view, and with 1000 of travel it gives the normalized 0.7.
        var item = view.Content!.Add(new Node("Item") { Size = new(400, 100), Anchor = new(0.5f, 0), Pivot = new(0.5f, 0), LocalPosition = new(0, 700) });

        view.NormalizedPosition = 0.5f;
        Assert.Equal(500f, view.Offset);
        view.ScrollTo(item);
        Assert.Equal(700f, view.Offset, 2);
        Assert.Equal(0.7f, view.NormalizedPosition, 3);
    }

    [Fact]
    public void A_paged_view_snaps_to_the_nearest_page_or_the_next_after_a_flick()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Horizontal, 1600, paged: true);
        // Each page is as wide as the view, so page i rests at offset 400 × i.
        for (var i = 0; i < 4; i++) view.Content!.Add(new Node($"Page{i}") { Size = new(400, 600) });
        var changes = new List<int>();
        view.PageChanged += changes.Add;

        Drag(host, Centre, new Vector2(-260, 0), frames: 30);   // slow, past half a page
        host.Advance(1f);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(400f, view.Offset);

        // 80 is far less than half a page, so position alone would fall back to page 1; the 40
        // units per frame make it count as a flick.
        Drag(host, Centre, new Vector2(-80, 0), frames: 2);     // short but fast
        host.Advance(1f);
        Assert.Equal(2, view.CurrentPage);

        Drag(host, Centre, new Vector2(60, 0), frames: 30);     // short and slow: back where it was
        host.Advance(1f);
        Assert.Equal(2, view.CurrentPage);
        Assert.Equal(800f, view.Offset);

        // Index 9 is past the end and becomes the last page, 3. Without animation the offset can
        // be read at once.
        view.GoToPage(9, animate: false);
        Assert.Equal(1200f, view.Offset);
        // The slow drag that returned to page 2 adds no entry, because the event is raised only
        // when the page changes.
        Assert.Equal([1, 2, 3], changes);
    }

    [Fact]
    public void The_wheel_turns_the_pages_of_a_paged_view()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Horizontal, 1200, paged: true);
        for (var i = 0; i < 3; i++) view.Content!.Add(new Node($"Page{i}") { Size = new(400, 600) });

        host.App.Tick(host.FrameTime, new InputFrame(Centre, false, [], WheelDelta: -1));
        host.Advance(1f);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(400f, view.Offset);

        host.App.Tick(host.FrameTime, new InputFrame(Centre, false, [], WheelDelta: 3));
        // The page is read right after the tick, with no time for an animation. A delta of 3 from
        // page 1 stops at page 0 instead of going below it.
        Assert.Equal(0, view.CurrentPage);
    }

    [Fact]
    public void Page_dots_follow_the_pages()
    {
        using var host = TestHost.Create();
        var view = View(host, ScrollAxis.Horizontal, 1200, paged: true);
        for (var i = 0; i < 3; i++) view.Content!.Add(new Node($"Page{i}") { Size = new(400, 600) });
        var dots = host.Screen().Add(new Node("Dots") { Size = new(400, 40) }).AddComponent(new PageDots { View = view });

        view.GoToPage(2);
        // The dots are compared after a draw, and the page added below likewise shows up as a
        // fourth dot after the next draw.
        host.Draw();

        Assert.Equal(3, dots.Node.ChildCount);
        Assert.Equal([dots.OtherColor, dots.OtherColor, dots.CurrentColor], dots.Node.Children.Select(d => d.GetComponent<Image>()!.Color));

        view.Content!.Add(new Node("Page3") { Size = new(400, 600) });
        host.Draw();
        Assert.Equal(4, dots.Node.ChildCount);
    }
}
