/*
 * Walks the menu by clicking node paths and pictures each stop through PictureSteps.Save. Each
 * test boots its own MenuPictureHost, with the same seed, and disposes it. MenuPictureHost.Click
 * also advances the host, one second unless told otherwise, so a page change has time to play
 * before the picture. Tests that need gold, a game type or stars write them to the profile before
 * opening the screen that shows them.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Menu;

/// <summary>The menu's screens and popups drawn by the real renderer and saved as pictures to look at.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class MenuPictureTests(OffscreenRenderer offscreen)
{
    const string PopupScreen = "PopupCanvas/PopupScreen/";
    const string PlayButton = "MainScene/Pages/Content/PlayPage/Body/PlayButton";
    /// <summary>
    /// ModeStart leads from the mode selection to the rooms, and RoomStart from the rooms to a
    /// search; the paths must follow the node names of the popups.
    /// </summary>
    const string ModeStart = PopupScreen + "Popup_ModSelection/Panel/Body/StartButton";
    const string RoomStart = PopupScreen + "Popup_RoomSelection/Panel/Body/Buttons/StartButton";

    [WindowFact]
    public void The_main_screen_home_page()
    {
        using var menu = new MenuPictureHost();
        PictureSteps.Save(offscreen, menu.Host, "menu-main", "Play", "Trivia Climb", menu.Profile.GetShownName());
    }

    [WindowFact]
    public void The_ranking_and_boxes_pages()
    {
        using var menu = new MenuPictureHost();
        menu.Click("MainScene/BottomBar/RankingButton");
        PictureSteps.Save(offscreen, menu.Host, "menu-ranking-page", "Ranking", "Challenges");
        // The second picture continues from the ranking page in the same host, so the order of the
        // two clicks matters.
        menu.Click("MainScene/BottomBar/BoxesButton");
        PictureSteps.Save(offscreen, menu.Host, "menu-boxes-page", "Magic Boxes");
    }

    [WindowFact]
    public void The_map_list_page()
    {
        using var menu = new MenuPictureHost();
        menu.Click("MainScene/BottomBar/MapsButton");
        PictureSteps.Save(offscreen, menu.Host, "menu-map-list", "Maps", "Area 0");
    }

    [WindowFact]
    public void The_mode_carousel()
    {
        using var menu = new MenuPictureHost();
        // Set before the click on Play, so the carousel opens with this game type already in the
        // profile.
        menu.Profile.SetGameType(1);
        menu.Click(PlayButton);
        PictureSteps.Save(offscreen, menu.Host, "menu-mode-carousel", "Adventure", "Start");
    }

    [WindowFact]
    public void The_room_list()
    {
        using var menu = OpenRooms(gameType: 2);
        PictureSteps.Save(offscreen, menu.Host, "menu-room-list", "Bronze", "Crown", "400,000");
    }

    [WindowFact]
    public void The_versus_search()
    {
        using var menu = OpenRooms(gameType: 2);
        // A short wait keeps the search unfinished: the expected text is the one shown while an
        // opponent is still being sought.
        menu.Click(RoomStart, seconds: 0.8f);
        PictureSteps.Save(offscreen, menu.Host, "menu-versus-search", "Searching for an opponent…");
    }

    [WindowFact]
    public void The_battle_royale_search()
    {
        using var menu = OpenRooms(gameType: 3);
        menu.Click(RoomStart, seconds: 2.5f);
        PictureSteps.Save(offscreen, menu.Host, "menu-battle-royale-search", "Battle Royale", menu.Profile.GetShownName());
    }

    [WindowFact]
    public void A_level_screen()
    {
        using var menu = new MenuPictureHost();
        // level % 3 + 1 gives levels 0 to 3 the stars 1, 2, 3 and 1, so the picture holds every
        // star count from one to three.
        for (var level = 0; level < 4; level++) menu.Profile.SetLevelStars(0, level, level % 3 + 1);
        menu.Profile.SetLatestLevel(4);
        menu.Profile.FloatAvatarToTheNextLevel(1);
        // The scene is loaded directly instead of through the map list, after the profile has been
        // filled.
        menu.Host.App.Scenes.LoadScene(ScreenNames.Progress);
        menu.Host.Advance(1.2f);
        PictureSteps.Save(offscreen, menu.Host, "menu-level-screen", "Back", "Geography", "4");
    }

    [WindowFact]
    public void Escape_on_the_home_page_asks_whether_to_quit()
    {
        using var menu = new MenuPictureHost();
        menu.Host.PressKey(Key.Escape);
        menu.Host.Advance(1f);
        PictureSteps.Save(offscreen, menu.Host, "menu-quit-question", "Quit the game?", "Quit", "Cancel");
    }

    /// <summary>
    /// Goes from the home page through the mode selection to the room list and stops there. Gold
    /// and game type are written before the first click. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    static MenuPictureHost OpenRooms(int gameType)
    {
        var menu = new MenuPictureHost();
        menu.Profile.SetGold(250_000);
        menu.Profile.SetGameType(gameType);
        menu.Click(PlayButton);
        menu.Click(ModeStart, seconds: 2f);
        return menu;
    }
}
