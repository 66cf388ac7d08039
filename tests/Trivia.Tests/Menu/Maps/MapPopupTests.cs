/*
 * Checks the buttons of the need-stars and map-completed popups: which popup closes and which
 * screen is active afterwards. The generic Open helper opens a popup by name and lets time pass
 * before handing over its component, so the tests act on a popup that has settled. After each
 * action time is advanced again, since closing and changing screens take a moment.
 */
using Trivia.Menu.Maps.Popups;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu.Maps;

public sealed class MapPopupTests : IDisposable
{
    readonly MapsHost _maps = new();

    [Theory]
    [InlineData(0, ScreenNames.MainScene)]
    [InlineData(1, ScreenNames.Progress)]
    public void Play_on_need_stars_leads_to_the_chosen_maps_levels_only_with_a_heart(int hearts, string screen)
    {
        _maps.SetHearts(hearts);
        var popup = Open<Popup_NeedStars>(PopupNames.NeedStars);

        popup.OnPlayButton();
        _maps.Host.Advance(0.6f);

        Assert.False(_maps.IsOpen(PopupNames.NeedStars));
        Assert.Equal(screen, _maps.ActiveScreen);
        Assert.Equal(hearts == 0, _maps.IsOpen(PopupNames.NeedHeart));
        // Play only leads to the level screen. The heart is needed to pass but isn't spent, so the
        // count stays as it was in both cases.
        Assert.Equal(hearts, _maps.Profile.GetHearts());
    }

    [Fact]
    public void The_need_stars_close_button_closes_it()
    {
        var popup = Open<Popup_NeedStars>(PopupNames.NeedStars);

        popup.closeButtons[0].Click();
        _maps.Host.Advance(0.5f);

        Assert.False(_maps.IsOpen(PopupNames.NeedStars));
        Assert.Equal(ScreenNames.MainScene, _maps.ActiveScreen);
    }

    [Fact]
    public void Closing_the_map_completed_popup_returns_to_the_main_screen()
    {
        // Starts away from the main screen, so that ending up there proves a change of screen.
        _maps.OpenLevelScreen();
        var popup = Open<Popup_MapCompleted>(PopupNames.MapCompleted);
        Assert.Contains("Map complete!", _maps.Host.TextsOnScreen());

        popup.ClosePanel();
        _maps.Host.Advance(0.6f);

        Assert.False(_maps.IsOpen(PopupNames.MapCompleted));
        Assert.Equal(ScreenNames.MainScene, _maps.ActiveScreen);
    }

    /// <summary>
    /// T must be a component on the popup's own root node.
    /// </summary>
    T Open<T>(string name) where T : class
    {
        _maps.Popups.OpenPopup(name);
        _maps.Host.Advance(0.6f);
        return _maps.Popups.GetPopup(name)!.GetComponent<T>()!;
    }

    public void Dispose() => _maps.Dispose();
}
