/*
 * Pins down the node structure of the level screen, the map rows and the map popups, where views
 * and labels are found by child position or array index. The tests build or look up these nodes
 * and compare references and names, without playing anything. A change to a layout that reorders
 * children should fail here before it shows up as a wrong view elsewhere.
 */
using Trivia.Menu.Maps.Levels;
using Trivia.Menu.Maps.List;
using Trivia.Menu.Maps.Popups;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu.Maps;

/// <summary>The child orders the map code relies on.</summary>
public sealed class MapLayoutTests : IDisposable
{
    readonly MapsHost _maps = new();

    [Fact]
    public void The_level_screen_holds_one_path_per_map_with_one_button_per_level_and_the_avatar_under_the_contents_first_child()
    {
        var screen = _maps.OpenLevelScreen();
        var designer = screen.scrollRect.GetComponent<LevelDesigner>()!;

        Assert.Same(screen.scrollView, screen.scrollRect.Content);
        Assert.Same(designer.levelsParent, screen.scrollView.GetChild(0));
        Assert.Same(designer.levelsParent, screen.Avatar!.Node.Parent);
        // The avatar shares its parent with the paths, so it is left out of the count.
        Assert.Equal(_maps.Roadmap.categories.Count, designer.levelsParent.Children.Count(c => c.GetComponent<LevelAvatar>() is null));
        for (var map = 0; map < _maps.Roadmap.categories.Count; map++)
        {
            var path = designer.GetLevelObject(map)!;
            Assert.Equal("Map_" + map, path.Name);
            Assert.Equal(map == 0, path.ActiveSelf);
            // Inactive nodes must be included, because only the path of map 0 is active here and
            // the others would yield no buttons.
            Assert.Equal(MapsHost.Levels, path.GetComponentsInChildren<LevelButton>(includeInactive: true).Count);
        }
        Assert.NotNull(designer.titleObject.GetComponent<Image>());
        Assert.NotNull(designer.titleObject.GetChild(0).GetComponent<Text>());
    }

    [Fact]
    public void A_map_row_keeps_its_unlocked_view_first_and_its_locked_view_second()
    {
        var row = ProgressItemLayout.Build();

        Assert.Equal(["Unlocked", "Locked"], row.items.Select(n => n.Name));
        // Index 0 of each label pair must lie in the unlocked view and index 1 in the locked one,
        // matching the order of items.
        Assert.All(new[] { row.areaText, row.categoryText }, pair =>
        {
            Assert.Equal(2, pair.Length);
            Assert.Same(row.items[0], Ancestor(pair[0].Node, row.Node));
            Assert.Same(row.items[1], Ancestor(pair[1].Node, row.Node));
        });
        Assert.Same(row.items[0], Ancestor(row.mProgressText.Node, row.Node));
        Assert.NotNull(row.Node.GetComponent<Button>());
    }

    [Fact]
    public void The_map_popups_have_their_names_two_close_buttons_for_the_unlock_and_the_completed_window_first()
    {
        var openZone = _maps.Popups.GetPopup(PopupNames.OpenZone)!;
        var completed = _maps.Popups.GetPopup(PopupNames.MapCompleted)!;

        Assert.Equal(2, openZone.GetComponent<Popup_OpenZone>()!.closeButtons.Length);
        Assert.NotNull(_maps.Popups.GetPopup(PopupNames.NeedStars)!.GetComponent<Popup_NeedStars>());
        Assert.NotNull(completed.GetComponent<Popup_MapCompleted>());
        Assert.Equal("Window", completed.GetChild(0).Name);
        // Fetching a popup by name must not open it.
        Assert.False(openZone.ActiveSelf || completed.ActiveSelf);
    }

    /// <summary>
    /// Climbs to the direct child of the row that holds the node. The node must lie below the row;
    /// otherwise the climb runs past the root and ends in a null reference.
    /// </summary>
    static Node Ancestor(Node node, Node row)
    {
        while (node.Parent != row) node = node.Parent!;
        return node;
    }

    public void Dispose() => _maps.Dispose();
}
