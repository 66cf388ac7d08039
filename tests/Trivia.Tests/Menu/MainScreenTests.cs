/*
 * Boots the whole menu through MenuHost and checks the main screen from the outside, by node
 * paths, visible texts, open popups, playing sounds and log lines. MainScreenTests covers the
 * finished screen: its pages, buttons, captions, layout and profile summary. MainScreenEntryTests
 * covers what entering the screen decides from stored state, namely the first win gift and the
 * challenge badge. BootToMainScene normally comes first; a test that changes something read on
 * entry loads the scene again and runs a few frames before looking.
 */
using Trivia.Data;
using Trivia.Menu.Main;
using Trivia.Menu.Modes;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Rewards.MagicPop;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu;

public class MainScreenTests
{
    [Fact]
    public void The_main_screen_opens_on_the_home_page_with_the_players_card_and_no_loading_panels()
    {
        using var menu = new MenuHost().BootToMainScene();

        var texts = menu.Host.TextsOnScreen();
        Assert.Contains(menu.Profile.GetShownName(), texts);
        Assert.Contains("Play", texts);
        Assert.Equal(StartMenuManager.HomePage, menu.Host.Find("MainScene/Pages")!.GetComponent<ScrollView>()!.CurrentPage);
        Assert.False(menu.Manager.loadingScreen0.ActiveSelf);
        Assert.False(menu.Manager.loadingScreen.ActiveSelf);
        Assert.Contains(menu.Host.Audio.Voices, v => v.ClipPath.Contains("MainTheme"));
    }

    /// <summary>
    /// Skips BootToMainScene on purpose, because the scene has to be left while its entry is still
    /// running.
    /// </summary>
    [Fact]
    public void Leaving_the_main_screen_before_its_entry_ends_takes_the_loading_panels_away()
    {
        using var menu = new MenuHost();
        menu.UntilTheMainScreen();
        menu.Host.Frame();
        // Proves the entry is still under way; otherwise the panels could already be gone and the
        // final checks would show nothing.
        Assert.True(menu.Manager.loadingScreen0.ActiveSelf);

        menu.Manager.LoadScene(ScreenNames.GameScene);
        menu.Host.Advance(1f);

        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        Assert.False(menu.Manager.loadingScreen0.ActiveSelf);
        Assert.False(menu.Manager.loadingScreen.ActiveSelf);
    }

    [Theory]
    [InlineData("Popup_SpinWheel", "Popup_SpinWheel")]
    [InlineData("Ranking", "Popup_Ranking")]
    [InlineData("Popup_Challenges", "Popup_Challenges")]
    [InlineData("Popup_Setting", "Popup_Setting")]
    public void A_side_button_opens_its_popup_by_name(string button, string popup)
    {
        // Registers a bare 800 by 600 frame under the popup's name, so the test covers the link
        // from button to name and not the popup's contents. The Ranking row shows that the two
        // names can differ.
        using var menu = new MenuHost(afterBoot: app =>
            PopupRegistry.For(app).Register(popup, () => PopupFrame.Build(popup, new(800, 600), popup).Popup)).BootToMainScene();

        menu.Click("MainScene/Pages/Content/PlayPage/SideIcons/" + button);

        Assert.True(menu.IsOpen(popup));
        Assert.Contains(menu.Host.Audio.Voices, v => v.ClipPath.Contains("IconSelection"));
    }

    [Fact]
    public void The_players_card_opens_the_inventory()
    {
        using var menu = new MenuHost().BootToMainScene();

        menu.Click("MainScene/PlayerCard");

        Assert.True(menu.IsOpen(MainMenuLayout.InventoryPopup));
    }

    /// <summary>
    /// The same number serves as the button's suffix, the stored game type and the index into the
    /// modes array, so reordering one of them breaks the match.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_mode_on_the_home_page_opens_the_mode_selection_on_itself(int mode)
    {
        using var menu = new MenuHost().BootToMainScene();

        menu.Click($"MainScene/Pages/Content/PlayPage/Body/Modes/Mode{mode}");

        Assert.True(menu.IsOpen(PopupNames.ModSelection));
        Assert.Equal(mode, menu.Profile.GetGameType());
        // The selected mode is recognised by its enlarged scale.
        Assert.Equal(ModSelection.SelectedScale, menu.PopupComponent<ModSelection>(PopupNames.ModSelection).modes[mode].Root.Scale.X);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("nl")]
    public void The_main_screen_captions_stay_on_one_line_in_every_language(string language)
    {
        // The language is stored before boot, so the screen is built with it from the start.
        using var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();

        // The whole localized value must match one text on screen; a caption broken over two lines
        // is meant to fail this.
        var texts = menu.Host.TextsOnScreen();
        foreach (var key in new[] { "main_wheel", "main_ranking", "main_challenges", "main_settings", "main_boxes", "map_list_title", "main_play", "ranking_title", "challenges_title" })
            Assert.Contains(menu.Manager.GetLocalizedValue(key), texts);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void A_popup_button_caption_stays_on_one_line_in_every_language(string language)
    {
        using var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();
        // Takes a heart first, so the popup opens for a profile that has spent one.
        menu.Profile.ReduceHeart(1);

        menu.Popups.OpenPopup(PopupNames.NeedHeart);
        // Lets the opening animation finish before the texts are read.
        menu.Host.Advance(PopupManager.OpenSeconds);

        Assert.Contains(menu.Manager.GetLocalizedValue("need_heart_watch_ad"), menu.Host.TextsOnScreen());
    }

    [Fact]
    public void The_box_page_is_the_magic_box_page()
    {
        using var menu = new MenuHost().BootToMainScene();

        menu.Click(MenuPaths.BoxesPageButton);
        menu.Host.Advance(1f);

        // ActiveInHierarchy also needs the parents to be active, so a layout built under a hidden
        // page would fail.
        Assert.True(menu.Host.Find($"MainScene/Pages/Content/BoxesPage/{MagicPopLayout.Name}")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_side_button_whose_popup_is_not_built_leaves_only_the_log_line()
    {
        // The wheel's popup fails to build, so the popup layer leaves it out.
        using var menu = new MenuHost(afterBoot: app => PopupRegistry.For(app).Register(PopupNames.SpinWheel, () => throw new InvalidOperationException("not built"))).BootToMainScene();

        menu.Click("MainScene/Pages/Content/PlayPage/SideIcons/Popup_SpinWheel");

        // The button still asks for the popup by name, and the missing entry ends in a log line
        // instead of an exception or a change of screen.
        Assert.Contains("Popup with name Popup_SpinWheel not found!", menu.Logs);
        Assert.Equal(ScreenNames.MainScene, menu.ActiveScreen);
    }

    /// <summary>
    /// Cells scale in proportion to the width: 215 * 720 / 1080 = 143.333.
    /// </summary>
    [Theory]
    [InlineData(1080, 215)]
    [InlineData(720, 143.33333f)]
    public void The_bottom_bar_spans_the_screen_with_cells_scaled_to_its_width(float width, float cell)
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Manager.ScreenSize = new(width, width * 16 / 9);

        // The size changed after the first build, so the scene is loaded again to lay the bar out
        // for the new width.
        menu.App.Scenes.LoadScene(ScreenNames.MainScene);
        menu.Host.Frame(2);

        var bar = menu.Host.Find("MainScene/BottomBar")!;
        Assert.Equal(width, bar.Size.X);
        Assert.Equal(cell, bar.GetComponent<GridLayout>()!.CellSize.X, 3);
        // Unlike the cells, the mark keeps its fixed width on both screens. The child indexes
        // depend on the order in which a bar button is built.
        Assert.All(bar.Children, button => Assert.Equal(StartMenuManager.BarMarkWidth, button.GetChild(1).GetChild(2).Size.X));
    }

    [Fact]
    public void The_main_screen_shows_the_profile_summary_from_the_store()
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Profile.SetName("Ada");
        menu.Profile.SetLevel(3);
        menu.Profile.SetGold(12500);
        menu.Profile.SetDiamonds(40);
        // The profile was changed while the screen was showing, so a frame has to pass before the
        // new values are drawn.
        menu.Host.Frame();

        var texts = menu.Host.TextsOnScreen();

        Assert.Contains("Ada", texts);
        // Read from the badge itself, since a lone 3 among the screen's texts could belong to
        // something else.
        Assert.Equal("3", menu.Host.Find("MainScene/PlayerCard/LevelBadge/Number")!.GetComponent<Text>()!.Value);
        Assert.Contains("Level", texts);
        // Gold is shown with a thousands separator, so 12500 reads 12,500.
        Assert.Contains("12,500", texts);
        Assert.Contains("40", texts);
        Assert.Equal("avatar_01", menu.Host.Find("MainScene/PlayerCard/AvatarBadge/Holder/Avatar")!.GetComponent<Image>()!.Sprite?.Name);
    }
}

public class MainScreenEntryTests
{
    /// <summary>
    /// Sets the flag of a first rewarded game before boot, without playing one. A given dataFolder
    /// lets two hosts share the same stored state.
    /// </summary>
    static MenuHost FirstRewardedGameDone(string? dataFolder = null) =>
        new(dataFolder: dataFolder, install: prefs => prefs.SetInt(StartMenuManager.UserWinFirstKey, 1));

    static ScrollView Pages(MenuHost menu) => menu.Host.Find("MainScene/Pages")!.GetComponent<ScrollView>()!;

    [Fact]
    public void After_the_first_rewarded_game_the_gift_panel_shows_and_gives_one_diamond_box_price_then_turns_to_the_boxes()
    {
        using var menu = FirstRewardedGameDone().BootToMainScene();
        var diamonds = menu.Profile.GetDiamonds();

        Assert.True(menu.Host.Find(MenuPaths.FirstWinPanel)!.ActiveSelf);
        // The offer is recorded when the panel appears, before the player clicks it, and this is
        // what keeps it from returning after an early exit.
        Assert.Equal(StartMenuManager.FirstWinOffered, menu.Prefs.GetInt(StartMenuManager.FirstWinKey));
        menu.Click(MenuPaths.FirstWinPanel);

        // The gift equals the configured diamondCost, so the player can pay for exactly one
        // diamond box whatever that price is.
        Assert.Equal(diamonds + menu.Manager.magicPopConfig.diamondCost, menu.Profile.GetDiamonds());
        Assert.False(menu.Host.Find(MenuPaths.FirstWinPanel)!.ActiveSelf);
        // Page 1 holds the boxes.
        Assert.Equal(1, Pages(menu).CurrentPage);
    }

    [Fact]
    public void The_gift_is_offered_once_per_installation_even_when_the_app_closes_before_it_is_taken()
    {
        var folder = Directory.CreateTempSubdirectory("trivia-first-win-").FullName;
        try
        {
            // The first host is disposed at the end of this statement without the panel being
            // clicked, which plays the part of closing the app early.
            using (var first = FirstRewardedGameDone(folder).BootToMainScene())
                Assert.True(first.Host.Find(MenuPaths.FirstWinPanel)!.ActiveSelf);

            // The rewarded game flag is set again here, so only the offer stored by the first host
            // can hold the panel back. This host is disposed when the try block ends, before the
            // folder is deleted.
            using var again = FirstRewardedGameDone(folder).BootToMainScene();
            // Waits two seconds, so a panel that appears late would still be caught.
            again.Host.Advance(2f);

            Assert.False(again.Host.Find(MenuPaths.FirstWinPanel)!.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_rewarded_game_there_is_no_gift()
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Host.Advance(1f);

        Assert.False(menu.Host.Find(MenuPaths.FirstWinPanel)!.ActiveSelf);
        // Zero shows that the offer was not marked as made, so a later rewarded game can still
        // bring it.
        Assert.Equal(0, menu.Prefs.GetInt(StartMenuManager.FirstWinKey));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_challenge_badge_counts_the_challenges_ready_to_claim(int ready)
    {
        using var menu = new MenuHost().BootToMainScene();
        // Adding maxCount at once completes a challenge on a fresh profile. The row with 3 needs
        // at least that many configured challenges.
        foreach (var item in menu.Profile.challengeConfig.items.Take(ready))
            menu.Profile.IncreaseChallengeProgress(item.challengeCode, item.maxCount);

        // Back on the main screen, as after a game.
        menu.App.Scenes.LoadScene(ScreenNames.MainScene);
        menu.Host.Frame(2);

        // The badge is the button's third child and its number the badge's first, so the order of
        // children matters here.
        var badge = menu.Host.Find(MenuPaths.ChallengesButton)!.GetChild(2);
        Assert.Equal(ready > 0, badge.ActiveSelf);
        // The expected text is fixed at 3, so a new row with another nonzero count needs this line
        // changed too.
        if (ready > 0) Assert.Equal("3", badge.GetChild(0).GetComponent<Text>()!.Value);
    }
}
