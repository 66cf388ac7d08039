/*
 * Checks the rows of the map list: progress, titles, pictures, tint, and what a press does on an
 * unlocked and on a locked map. OpenMapList enters the main screen afresh, so each test sets up
 * the profile first and the rows are then read as built from it. Labels come in pairs indexed by
 * ProgressItem.UnlockedView and ProgressItem.LockedView, and a test must read the one that belongs
 * to the row's state.
 */
using Trivia.Menu.Maps.List;
using Trivia.Menu.Maps.Popups;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu.Maps;

public sealed class MapListTests : IDisposable
{
    readonly MapsHost _maps = new();

    [Theory]
    [InlineData(0, "0 / 20")]
    [InlineData(7, "7 / 20")]
    [InlineData(20, "20 / 20")]
    public void A_row_counts_the_levels_with_stars_on_its_bar_and_text(int levelsWithStars, string text)
    {
        // Stars of other maps and of levels beyond the map's count do not count.
        for (var level = 0; level < levelsWithStars; level++) _maps.Profile.SetLevelStars(0, level, level % 3 + 1);
        _maps.Profile.SetLevelStars(1, 0, 3);
        // Level 20 is the first index past the map's levels 0 to 19. Were it counted, the last
        // case would give 21 instead of 20.
        _maps.Profile.SetLevelStars(0, MapsHost.Levels, 3);

        var row = _maps.OpenMapList()[0];

        Assert.Equal(text, row.mProgressText.Value);
        Assert.Equal((MapsHost.Levels, levelsWithStars), (row.mProgressSlider.MaxValue, row.mProgressSlider.Value));
    }

    [Fact]
    public void The_first_row_reads_area_0_with_its_title_and_every_map_has_a_row()
    {
        var rows = _maps.OpenMapList();

        // Ten maps from the package plus the first one repeated by MapsHost.
        Assert.Equal(11, rows.Count);
        Assert.Equal("Area 0", rows[0].areaText[ProgressItem.UnlockedView].Value);
        Assert.Equal("Geography", rows[0].categoryText[ProgressItem.UnlockedView].Value);
        // Map 3 has not been unlocked here, so its text is read from the locked view.
        Assert.Equal("Area 3", rows[3].areaText[ProgressItem.LockedView].Value);
        Assert.Contains("Area 0", _maps.Host.TextsOnScreen());
    }

    /// <summary>
    /// Map 7 is an ordinary locked map, 8 and 9 are the mysterious ones, and 10 is the repeated
    /// first map, which must show that map's title and picture.
    /// </summary>
    [Theory]
    [InlineData(7, "Nature", "Maps/map_7")]
    [InlineData(8, "Mystery Map", "Maps/mysterious")]
    [InlineData(9, "Mystery Map", "Maps/mysterious")]
    [InlineData(10, "Geography", "Maps/map_0")]
    public void A_locked_map_shows_its_own_title_and_picture_except_the_mysterious_maps(int map, string title, string picture)
    {
        var row = _maps.OpenMapList()[map];

        Assert.True(row.isLocked);
        Assert.Equal((false, true), (row.items[ProgressItem.UnlockedView].ActiveSelf, row.items[ProgressItem.LockedView].ActiveSelf));
        Assert.Equal(title, row.categoryText[ProgressItem.LockedView].Value);
        Assert.All(row.mIcon, image => Assert.Equal(_maps.Sprite(picture), image.Sprite));
    }

    [Fact]
    public void An_unlocked_mysterious_map_shows_its_own_title_and_picture()
    {
        _maps.Profile.UnlockMap(8);

        var row = _maps.OpenMapList()[8];

        Assert.False(row.isLocked);
        Assert.Equal("Mythology", row.categoryText[ProgressItem.UnlockedView].Value);
        // Both views' icons must change, so the mysterious picture may not linger in the hidden
        // one.
        Assert.All(row.mIcon, image => Assert.Equal(_maps.Sprite("Maps/map_8"), image.Sprite));
    }

    [Fact]
    public void The_chosen_map_is_tinted_with_the_selected_colour_and_the_others_with_the_unselected()
    {
        _maps.Profile.UnlockMap(1);
        // Map 1 is unlocked but not chosen, which shows that the tint follows the choice and not
        // the lock.
        _maps.Profile.UnlockMap(2);
        _maps.Profile.SetChoosenMap(2);

        var rows = _maps.OpenMapList();

        Assert.Equal(_maps.Roadmap.selectedColor, rows[2].choosenItems[0].Color);
        Assert.Equal(_maps.Roadmap.unselectedColor, rows[0].choosenItems[0].Color);
        Assert.Equal(_maps.Roadmap.unselectedColor, rows[1].choosenItems[0].Color);
    }

    [Fact]
    public void An_unlocked_row_stores_the_progress_type_and_the_map_and_opens_its_levels()
    {
        _maps.Profile.UnlockMap(3);
        // Starts from another game type, so the 1 read below can only come from the press.
        _maps.Profile.SetGameType(0);
        var row = _maps.OpenMapList()[3];

        row.OnButtonPressed();
        _maps.Host.Advance(0.5f);

        Assert.Equal((1, 3), (_maps.Profile.GetGameType(), _maps.Profile.GetChoosenMap()));
        Assert.Equal(ScreenNames.Progress, _maps.ActiveScreen);
        Assert.Contains("Sports", _maps.Host.TextsOnScreen());
    }

    [Fact]
    public void A_locked_row_opens_the_unlock_popup_with_its_prices_and_the_previous_maps_stars()
    {
        // Puts 12 stars on map 1, the one before the pressed map 2, as four levels of 3 stars
        // each.
        _maps.SetStars(1, 12);
        var row = _maps.OpenMapList()[2];

        row.OnButtonPressed();
        _maps.Host.Advance(0.6f);

        var popup = _maps.Popups.GetPopup(PopupNames.OpenZone)!.GetComponent<Popup_OpenZone>()!;
        Assert.True(_maps.IsOpen(PopupNames.OpenZone));
        // The popup keeps the pressed row itself, which is how a purchase can later switch that
        // very row to its unlocked view.
        Assert.Same(row, popup.progressItem);
        Assert.Equal("Science", popup.titleText.Value);
        Assert.Equal(_maps.Sprite("Maps/map_2"), popup.mapIcon.Sprite);
        Assert.Equal(("100,000", "30", "Collect 35 stars"), (popup.priceTextGold.Value, popup.priceTextDiamond.Value, popup.priceTextStar.Value));
        Assert.Equal("12/35", popup.starSliderText.Value);
        // The slider runs to the 35 stars asked for, not to the 60 that a map of 20 levels can
        // hold.
        Assert.Equal((35f, 12f), (popup.starSlider.MaxValue, popup.starSlider.Value));
    }

    public void Dispose() => _maps.Dispose();
}
