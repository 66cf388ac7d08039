/*
 * Checks the room list of the versus and battle royale modes: the gold and heart checks at its
 * start button, the timed arrival of its rows, the choice of a room and the way back. OpenRooms
 * boots and opens the list with a given room, gold and hearts, returning while rows are still
 * coming in. Tests that need the full list therefore advance two seconds first, and those about
 * the filling stop earlier. The chosen row is recognised by its colour, compared with the one in
 * RoadmapConfig.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Menu.Modes;
using Trivia.Menu.Rooms;
using Trivia.Platform.Rendering;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu;

public class RoomSelectionTests
{
    static MenuHost OpenRooms(int gameType, int room = 1, int gold = 100_000, int hearts = 5, Func<GameConfiguration, GameConfiguration>? tuning = null) =>
        new MenuHost(tuning: tuning).BootToMainScene().OpenRoomList(gameType, room, gold, hearts);

    static Color Selected(MenuHost menu) => ConfigLoader.Get<RoadmapConfig>(menu.App).selectedColor;

    /// <summary>
    /// The colour sits on the row's first child, not on the row itself, and the row must already
    /// exist.
    /// </summary>
    static Color Tint(MenuHost menu, int row) => menu.Host.Find(MenuPaths.Room(row))!.GetChild(0).GetComponent<Image>()!.Color;

    /// <summary>
    /// Room 1 costs 2500: one coin less asks for gold and keeps the list open, while the exact fee
    /// opens the search.
    /// </summary>
    [Theory]
    [InlineData(2499, false)]
    [InlineData(2500, true)]
    public void Versus_needs_the_whole_entry_fee_and_takes_nothing_at_the_check(int gold, bool searches)
    {
        using var menu = OpenRooms(Popup_RoomSelection.VersusType, room: 1, gold: gold);
        menu.Host.Advance(2f);

        menu.Click(MenuPaths.RoomStart);

        Assert.Equal(2500, menu.Manager.gameConfig.rooms[1].goldRequired);
        Assert.Equal(!searches, menu.IsOpen(PopupNames.NeedGold));
        Assert.Equal(searches, menu.IsOpen(PopupNames.VersusMatching));
        Assert.Equal(!searches, menu.IsOpen(PopupNames.RoomSelection));
        // Gold and hearts are unchanged even when the search opens, since the charge comes later,
        // on the way into the game.
        Assert.Equal((gold, 5), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
    }

    [Fact]
    public void Without_a_heart_the_room_asks_for_hearts_even_with_the_fee_at_hand()
    {
        using var menu = OpenRooms(Popup_RoomSelection.BattleRoyaleType, hearts: 0);
        menu.Host.Advance(2f);

        menu.Click(MenuPaths.RoomStart);

        Assert.True(menu.IsOpen(PopupNames.NeedHeart));
        Assert.False(menu.IsOpen(PopupNames.BattleRoyaleMatching));
    }

    [Fact]
    public void Five_rooms_fill_one_by_one_in_a_second_and_a_quarter_then_the_remembered_room_is_chosen()
    {
        // Cut to five rooms so that the filling time is known: 5 times 0.25 makes 1.25 seconds.
        using var menu = OpenRooms(Popup_RoomSelection.VersusType, room: 3,
            tuning: config => config.With(nameof(GameConfiguration.rooms), config.rooms.Take(5).ToList()));
        var list = menu.Popup(PopupNames.RoomSelection).GetComponent<Popup_RoomSelection>()!.contentTransform;
        var delay = menu.Manager.settingsConfig.gridOpenDelay;
        Assert.Equal(0.25f, delay);

        // The first row comes at once and the second after 0.25 seconds, so two stand at 0.3.
        menu.Host.Advance(0.3f);
        var early = list.ChildCount;
        // Stops two frames short of 1.25 seconds: all five rows are there, but room 3 is still
        // white.
        menu.Host.Advance(5 * delay - 0.3f - 2 * menu.Host.FrameTime);
        var beforeTheEnd = (list.ChildCount, Tint(menu, 3));
        // Three more frames pass the 1.25 seconds by one, and the choice is made.
        menu.Host.Advance(3 * menu.Host.FrameTime);

        Assert.Equal(2, early);
        Assert.Equal((5, Color.White), beforeTheEnd);
        var selected = Selected(menu);
        Assert.Equal([Color.White, Color.White, Color.White, selected, Color.White], Enumerable.Range(0, 5).Select(r => Tint(menu, r)));
        Assert.Equal(["Bronze", "Silver", "Gold", "Platinum", "Ruby"], list.Children.Select(r => r.GetComponent<Room>()!.roomNameText.Value));
        Assert.Equal("50,000", list.GetChild(3).GetComponent<Room>()!.goldText.Value);
        Assert.Equal(3, menu.Manager.roomIndex);
    }

    [Fact]
    public void A_row_already_there_can_be_chosen_while_later_rows_still_come()
    {
        using var menu = OpenRooms(Popup_RoomSelection.VersusType, room: 4);
        // Only the first two rows exist now, and the remembered room 4 is not among them. The
        // click on row 0 has to survive the end of the filling, which would otherwise choose room
        // 4.
        menu.Host.Advance(0.3f);

        menu.Host.Click(MenuPaths.Room(0));
        menu.Host.Advance(2f);

        Assert.Equal(0, menu.Manager.roomIndex);
        Assert.Equal(Selected(menu), Tint(menu, 0));
        Assert.Equal(Color.White, Tint(menu, 4));
    }

    [Fact]
    public void Back_returns_to_the_mode_selection_on_the_same_mode()
    {
        using var menu = OpenRooms(Popup_RoomSelection.BattleRoyaleType);
        menu.Host.Advance(2f);

        menu.Click(MenuPaths.RoomBack);

        Assert.False(menu.IsOpen(PopupNames.RoomSelection));
        Assert.True(menu.IsOpen(PopupNames.ModSelection));
        // Battle royale is the fourth mode, at index 3.
        Assert.Equal(ModSelection.SelectedScale, menu.PopupComponent<ModSelection>(PopupNames.ModSelection).modes[3].Root.Scale.X);
    }

    [Fact]
    public void Reopening_the_list_rebuilds_its_rows_instead_of_adding_to_them()
    {
        using var menu = OpenRooms(Popup_RoomSelection.VersusType);
        menu.Host.Advance(2f);
        var selection = menu.PopupComponent<Popup_RoomSelection>(PopupNames.RoomSelection);

        // Runs the popup's start again while its rows are standing, as a second opening would.
        selection.DoStart();
        menu.Host.Advance(2f);

        // Destroyed rows are left out of the count, as they may still be listed among the
        // children.
        Assert.Equal(menu.Manager.gameConfig.rooms.Count, selection.contentTransform.Children.Count(c => !c.IsDestroyed));
    }
}
