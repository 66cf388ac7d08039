/*
 * Checks what the start button of the mode popup does for a stored mode and heart count, and how
 * its carousel shows, glides to and stores a mode. OpenModes writes the mode and hearts to the
 * profile before it presses the play button, because the popup takes the stored mode as it opens.
 * The tests then press start and look at the screen and popups a second later, or read scales,
 * positions and sounds from the ModSelection component.
 */
using System.Numerics;
using Trivia.Menu.Modes;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu;

public class ModeSelectionTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    static MenuHost OpenModes(int gameType, int hearts = 5)
    {
        var menu = new MenuHost().BootToMainScene();
        menu.Profile.SetGameType(gameType);
        menu.SetHearts(hearts);
        menu.Click(MenuPaths.PlayButton);
        return menu;
    }

    /// <summary>
    /// One heart is just enough: it drops to 0 and the game loads. With none the count stays at 0
    /// rather than going below, and the popup asking for hearts opens.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ScreenNames.GameScene)]
    [InlineData(0, 0, ScreenNames.MainScene)]
    public void A_standard_game_takes_one_heart_or_asks_for_hearts(int hearts, int heartsAfter, string screen)
    {
        using var menu = OpenModes(0, hearts);

        menu.Click(MenuPaths.ModeStart);
        menu.Host.Advance(1f);

        Assert.Equal(heartsAfter, menu.Profile.GetHearts());
        Assert.Equal(screen, menu.ActiveScreen);
        Assert.Equal(hearts == 0, menu.IsOpen(PopupNames.NeedHeart));
        Assert.False(menu.IsOpen(PopupNames.ModSelection));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_mode_without_a_heart_asks_for_hearts_and_stays_on_the_main_screen(int gameType)
    {
        using var menu = OpenModes(gameType, hearts: 0);

        menu.Click(MenuPaths.ModeStart);
        menu.Host.Advance(1f);

        Assert.True(menu.IsOpen(PopupNames.NeedHeart));
        Assert.False(menu.IsOpen(PopupNames.RoomSelection));
        Assert.Equal(ScreenNames.MainScene, menu.ActiveScreen);
    }

    [Fact]
    public void Without_a_chosen_mode_the_start_button_only_logs()
    {
        using var menu = OpenModes(0);
        // Cleared only after the popup is open, so that the start button is what meets the missing
        // mode, not the opening.
        menu.Profile.SetGameType(-1);

        menu.Click(MenuPaths.ModeStart);
        menu.Host.Advance(1f);

        Assert.Contains("Lütfen bir mod seçiniz.", menu.Logs);
        Assert.Equal((ScreenNames.MainScene, 5), (menu.ActiveScreen, menu.Profile.GetHearts()));
        Assert.False(menu.IsOpen(PopupNames.NeedHeart));
    }

    [Fact]
    public void The_progress_mode_loads_the_map_screen_without_taking_a_heart()
    {
        using var menu = OpenModes(1, hearts: 3);

        menu.Click(MenuPaths.ModeStart);
        menu.Host.Advance(1f);

        Assert.Equal(ScreenNames.Progress, menu.ActiveScreen);
        // Entering the level screen is free; the heart is taken when a level starts.
        Assert.Equal(3, menu.Profile.GetHearts());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Opening_the_carousel_selects_and_glides_to_the_stored_mode(int stored)
    {
        using var menu = OpenModes(stored);
        var selection = menu.PopupComponent<ModSelection>(PopupNames.ModSelection);

        // Compares all four scales, so a second enlarged mode would fail as well as a missing one.
        Assert.Equal([.. Enumerable.Range(0, 4).Select(i => i == stored ? ModSelection.SelectedScale : 1f)], selection.modes.Select(m => m.Root.Scale.X));
        Assert.Equal(new Vector2(0, -ModSelection.ModeHeights[stored]), selection.contentPanel.LocalPosition);
        Assert.Contains(menu.Host.Audio.Voices, v => v.ClipPath.Contains("ModSelection"));
        var title = selection.modes[stored].Title.Value;
        Assert.Equal(menu.Manager.GetLocalizedValue(selection.modSceneNames[stored]), title);
    }

    [Fact]
    public void The_glide_is_a_smoothstep_that_lands_exactly_on_the_mode()
    {
        using var menu = OpenModes(0);
        var selection = menu.PopupComponent<ModSelection>(PopupNames.ModSelection);

        menu.Host.PressKey(Key.Down);
        // The key press already runs a frame of the glide, so one frame is taken off to stop at
        // half time.
        menu.Host.Advance(ModSelection.ScrollSeconds / 2 - menu.Host.FrameTime);
        var halfway = selection.contentPanel.LocalPosition.Y;
        menu.Host.Advance(ModSelection.ScrollSeconds);

        Assert.Equal(1, menu.Profile.GetGameType());
        // A smoothstep is at one half at half time. Between the heights 620 and 1200 that is -910,
        // and 30 either way allows for frame steps.
        Assert.InRange(halfway, -(620 + 1200) / 2f - 30, -(620 + 1200) / 2f + 30);
        // Compared without tolerance: the glide has to end on the target itself, even though the
        // time ran past its end.
        Assert.Equal(-ModSelection.ModeHeights[1], selection.contentPanel.LocalPosition.Y);
    }

    [Fact]
    public void The_mode_popup_keeps_one_click_action_per_mode_however_often_it_opens()
    {
        using var menu = OpenModes(0);
        var selection = menu.PopupComponent<ModSelection>(PopupNames.ModSelection);
        // Sets the modes up twice more on the open popup. If each setup added another click
        // action, the single click below would start several sounds instead of one.
        selection.SetupMods();
        selection.SetupMods();
        var choices = menu.Host.Audio.Voices.Count;

        selection.modes[2].Button.Click();

        Assert.Equal(2, menu.Profile.GetGameType());
        Assert.Equal(choices + 1, menu.Host.Audio.Voices.Count);
    }
}
