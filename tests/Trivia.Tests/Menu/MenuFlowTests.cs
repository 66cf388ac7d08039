/*
 * Plays the way from the main screen to the game screen in all four game types, sending clicks and
 * keys to a headless MenuHost and then reading the active screen, the profile and the manager.
 * ChooseMode opens the mode popup, steps to a mode and presses start. From there type 0 loads the
 * game directly, type 1 passes the level screen, and the versus and battle royale types pass a
 * room and a search. Every step that opens a popup or screen is followed by some game seconds,
 * because the next click needs its target to be there.
 */
using Trivia.Game.Controller;
using Trivia.Menu.Rooms;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;
using Trivia.Tests.Game.Arena;

namespace Trivia.Tests.Menu;

/// <summary>From the main screen into each of the four game types, by the player's clicks and keys.</summary>
public class MenuFlowTests
{
    /// <summary>
    /// Game seconds given to a screen change before the active screen is read.
    /// </summary>
    const float ScreenChange = 1f;

    /// <summary>The real game screen has started its first question.</summary>
    static void AssertFirstQuestion(MenuHost menu)
    {
        menu.Host.Advance(3f);
        Assert.Contains(menu.Host.TextsOnScreen(), text => text.StartsWith("1 / 12"));
    }

    static string Level(int map, int level) => $"{ScreenNames.Progress}/Scroll/Content/Levels/Map_{map}/Buttons/Level_{level}";

    /// <summary>Opens the mode selection and walks its carousel with the arrow keys to the mode.</summary>
    static void ChooseMode(MenuHost menu, int mode)
    {
        menu.Click(MenuPaths.PlayButton);
        // The direction is fixed once, from the stored type: going from 3 to 0 presses Up until
        // the profile says 0. If the type is already right, no key is pressed.
        var key = mode > menu.Profile.GetGameType() ? Key.Down : Key.Up;
        while (menu.Profile.GetGameType() != mode) menu.Host.PressKey(key);
        menu.Host.Advance(0.6f);
        menu.Click(MenuPaths.ModeStart);
    }

    [Fact]
    public void Standard_goes_from_the_start_button_straight_to_the_game_for_one_heart()
    {
        using var menu = new MenuHost().BootToMainScene();
        // Starts at another type, so the carousel really has to walk back to 0.
        menu.Profile.SetGameType(Popup_RoomSelection.BattleRoyaleType);

        ChooseMode(menu, 0);
        menu.Host.Advance(ScreenChange);

        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        // The profile starts with five hearts, so four means that exactly one was taken.
        Assert.Equal((0, 4), (menu.Profile.GetGameType(), menu.Profile.GetHearts()));
        AssertFirstQuestion(menu);
    }

    [Fact]
    public void Progress_goes_through_the_chosen_maps_level_screen_and_a_level_takes_the_heart()
    {
        using var menu = new MenuHost().BootToMainScene();

        ChooseMode(menu, 1);
        menu.Host.Advance(ScreenChange);
        // Kept now because the level click below changes both values; the heart must still be
        // there on the level screen.
        var onLevels = (menu.ActiveScreen, menu.Profile.GetHearts());
        menu.Host.Advance(3f);
        menu.Click(Level(0, 0));
        menu.Host.Advance(ScreenChange);

        Assert.Equal((ScreenNames.Progress, 5), onLevels);
        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        Assert.Equal((1, 0, 0, 4), (menu.Profile.GetGameType(), menu.Profile.GetChoosenMap(), menu.Profile.GetLastSelectedLevel(), menu.Profile.GetHearts()));
        AssertFirstQuestion(menu);
    }

    [Fact]
    public void Progress_from_the_maps_page_plays_a_level_of_the_map_picked_there()
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Profile.UnlockMap(1);
        // Loads the main screen again so that its maps page is built with map 1 already unlocked.
        menu.App.Scenes.LoadScene(ScreenNames.MainScene);
        menu.Host.Advance(2f);

        menu.Click(MenuPaths.MapsPageButton);
        menu.Click("MainScene/Pages/Content/MapsPage/MapList/Scroll/Content/MapRow_1");
        menu.Host.Advance(ScreenChange + 3f);
        menu.Click(Level(1, 0));
        menu.Host.Advance(ScreenChange);

        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        // No mode was chosen in the popup here, so type 1 and map 1 must come from the click on
        // the map row.
        Assert.Equal((1, 1, 4), (menu.Profile.GetGameType(), menu.Profile.GetChoosenMap(), menu.Profile.GetHearts()));
    }

    [Theory]
    [InlineData(Popup_RoomSelection.VersusType, 2, 2)]
    [InlineData(Popup_RoomSelection.BattleRoyaleType, 0, 12)]
    public void Versus_and_battle_royale_go_through_a_room_and_the_search_which_charges_and_seats_the_table(int mode, int room, int seats)
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.SetGold(100_000);

        ChooseMode(menu, mode);
        menu.Host.Advance(2f);
        menu.Click(MenuPaths.Room(room));
        menu.Click(MenuPaths.RoomStart);
        // Moves in half-second steps until the game screen is active. The limit of 30 seconds
        // makes a stuck search fail at the screen check below instead of looping forever.
        for (var seconds = 0f; menu.ActiveScreen != ScreenNames.GameScene && seconds < 30; seconds += 0.5f) menu.Host.Advance(0.5f);

        var fee = menu.Manager.gameConfig.rooms[room].goldRequired;
        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        Assert.Equal((mode, room), (menu.Profile.GetGameType(), menu.Manager.roomIndex));
        Assert.Equal((100_000 - fee, 4), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        // The game screen has taken the hand-over and seated the table.
        Assert.Empty(menu.Manager.versusPlayers);
        Assert.Empty(menu.Manager.battleRoyalePlayers);
        var table = UIManager.Current!.SeatedNames().ToList();
        Assert.Equal(seats, table.Count);
        // Exactly one seat may carry the player's name, so a bot with the same name would fail
        // here too.
        Assert.Single(table, nick => nick == menu.Profile.GetShownName());
        Assert.All(table, nick => Assert.False(string.IsNullOrWhiteSpace(nick)));
    }
}
