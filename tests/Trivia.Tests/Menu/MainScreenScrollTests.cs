/*
 * Exercises wheel and key input on the main screen, where a vertical map list sits inside
 * horizontally turning pages. Tests open the maps page, aim the pointer, send input and then
 * compare the list's Offset with the pages' CurrentPage. Most expectations are built from the
 * ScrollView's own WheelStep and ViewLength, so they follow a change of those values. Page turns
 * need about a second of simulated time before they are read.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Tests.Menu;

/// <summary>The wheel and the scrolling keys on the main screen: the list under the pointer scrolls, the pages turn only where nothing does.</summary>
public sealed class MainScreenScrollTests : IDisposable
{
    const string MapList = "MainScene/Pages/Content/MapsPage/MapList/Scroll";
    const string SecondMapUnlock = MapList + "/Content/MapRow_1/Locked/Band/Unlock";
    const int MapsPage = 3;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no scroll offset or page carries over
    /// between cases.
    /// </summary>
    readonly MenuHost _menu = new MenuHost().BootToMainScene();

    ScrollView Pages => View("MainScene/Pages");
    ScrollView List => View(MapList);
    ScrollView View(string path) => _menu.Host.Find(path)!.GetComponent<ScrollView>()!;

    /// <summary>
    /// The assertion makes a failed page turn show up here and not as a puzzling scroll result
    /// later.
    /// </summary>
    void OpenMapsPage()
    {
        _menu.Click(MenuPaths.MapsPageButton);
        Assert.Equal(MapsPage, Pages.CurrentPage);
    }

    /// <summary>Points on the map list: on the first card, in the gap under it, and beside the cards.</summary>
    public static TheoryData<float, float> PointsOnTheList => new() { { 0, 0 }, { 0, 0.5f }, { -0.45f, 0.2f } };

    [Theory]
    [MemberData(nameof(PointsOnTheList))]
    public void The_wheel_over_the_map_list_scrolls_it_and_leaves_the_page(float across, float down)
    {
        OpenMapsPage();
        var list = _menu.Host.Find(MapList)!;
        var rect = list.LocalRect;
        // The offsets are fractions of the list's size from its centre. A down of 0.5 becomes 0.45
        // of the height, which keeps the point just inside the bottom edge. WorldMatrix then turns
        // it into the coordinates the pointer uses.
        var point = Vector2.Transform(rect.Center + new Vector2(across * rect.Width, down * rect.Height * 0.9f), list.WorldMatrix);
        var before = List.Offset;

        for (var notch = 0; notch < 3; notch++) _menu.Host.WheelAt(point, -1);
        _menu.Host.Advance(1f);

        Assert.Equal(MapsPage, Pages.CurrentPage);
        // A notch of -1 raises the offset by one WheelStep, so three notches must add exactly
        // three steps, with none passed on to the pages.
        Assert.Equal(before + 3 * List.WheelStep, List.Offset, 1);
    }

    [Fact]
    public void Wheeling_down_the_map_list_brings_the_second_maps_unlock_into_sight()
    {
        OpenMapsPage();
        // Without this check the test would pass even if the button had been visible before any
        // scrolling.
        Assert.False(InsideTheList(SecondMapUnlock));

        for (var notch = 0; notch < 5; notch++) _menu.Host.Wheel(MapList, -1);

        Assert.True(InsideTheList(SecondMapUnlock));
        Assert.Contains("Unlock", _menu.Host.TextsOnScreen());
    }

    /// <summary>
    /// The sign maps to direction: -1 goes one page forward, +1 one page back.
    /// </summary>
    [Theory]
    [InlineData(-1, StartMenuManager.HomePage + 1)]
    [InlineData(1, StartMenuManager.HomePage - 1)]
    public void The_wheel_where_nothing_scrolls_turns_the_page(float notches, int page)
    {
        _menu.Host.Wheel("MainScene/Pages/Content/PlayPage/Body/Glow", notches);
        _menu.Host.Advance(1f);

        Assert.Equal(page, Pages.CurrentPage);
    }

    [Fact]
    public void The_arrows_and_the_page_keys_scroll_the_list_under_the_pointer_and_left_right_still_turn_the_page()
    {
        OpenMapsPage();
        _menu.Host.PointAt(MapList);
        var start = List.Offset;

        _menu.Host.PressKey(Key.Down);
        Assert.Equal(start + List.WheelStep, List.Offset, 1);
        _menu.Host.PressKey(Key.PageDown);
        // Takes off the earlier arrow step, leaving the distance PageDown moved by itself.
        var paged = List.Offset - start - List.WheelStep;
        // A page key moves at most one view, and at least 80% of it.
        Assert.InRange(paged, List.ViewLength * 0.8f, List.ViewLength);
        _menu.Host.PressKey(Key.PageUp);
        _menu.Host.PressKey(Key.Up);
        Assert.Equal(start, List.Offset, 1);
        Assert.Equal(MapsPage, Pages.CurrentPage);

        _menu.Host.PressKey(Key.Left);
        _menu.Host.Advance(1f);
        Assert.Equal(MapsPage - 1, Pages.CurrentPage);
    }

    /// <summary>
    /// The pointer does not move after the page turns, so the list has to lose the keys because it
    /// left the screen.
    /// </summary>
    [Fact]
    public void A_list_turned_out_of_sight_keeps_no_focus_for_the_keys()
    {
        OpenMapsPage();
        _menu.Host.PointAt(MapList);
        _menu.Host.PressKey(Key.Left);
        _menu.Host.Advance(1f);
        var offset = List.Offset;

        _menu.Host.PressKey(Key.Down);
        _menu.Host.PressKey(Key.PageDown);

        Assert.Equal(offset, List.Offset);
    }

    /// <summary>
    /// Compares vertical edges only, and an item that is partly cut off counts as outside.
    /// </summary>
    bool InsideTheList(string path)
    {
        var window = WorldRect(_menu.Host.Find(MapList)!);
        var item = WorldRect(_menu.Host.Find(path)!);
        return item.Top >= window.Top && item.Bottom <= window.Bottom;
    }

    static (float Top, float Bottom) WorldRect(Node node)
    {
        var rect = node.LocalRect;
        // Transforms only the two left corners, which gives the true top and bottom as long as the
        // node is not rotated.
        return (Vector2.Transform(new(rect.X, rect.Y), node.WorldMatrix).Y, Vector2.Transform(new(rect.X, rect.Bottom), node.WorldMatrix).Y);
    }

    public void Dispose() => _menu.Dispose();
}
