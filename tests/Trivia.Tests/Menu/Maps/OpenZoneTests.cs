/*
 * Checks the purchase of a locked map in the unlock popup, by gold with enough stars on the
 * previous map or by diamonds alone. Each test fills the purse, then OpenFor presses the map's row
 * and returns both the row and the popup it opened. The tests call the buy handlers or the close
 * buttons, then compare the purse, the lock in the profile and the view on the row.
 */
using Trivia.Menu.Maps.List;
using Trivia.Menu.Maps.Popups;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu.Maps;

/// <summary>Map 3 (sports) asks 40 stars on map 2 and 200,000 gold, or 40 diamonds.</summary>
public sealed class OpenZoneTests : IDisposable
{
    const int Map = 3;
    readonly MapsHost _maps = new();

    /// <summary>
    /// The first two cases each miss by one, a single star and a single gold piece, and must charge
    /// nothing. The third meets both limits exactly. The fourth has spare stars and gold: 202,500 -
    /// 200,000 leaves 2,500.
    /// </summary>
    [Theory]
    [InlineData(39, 200000, PopupNames.NeedStars, false, 200000)]
    [InlineData(40, 199999, PopupNames.NeedGold, false, 199999)]
    [InlineData(40, 200000, null, true, 0)]
    [InlineData(60, 202500, null, true, 2500)]
    public void Gold_opens_the_map_only_with_the_previous_maps_stars_and_the_whole_price(int starsOnMap2, int gold, string? opened, bool unlocked, int goldLeft)
    {
        // SetStars hands out three stars per level until they run out, so 40 become 13 levels of 3
        // and one level of 1.
        _maps.SetStars(Map - 1, starsOnMap2);
        // Stars of other maps do not stand in for the previous map's.
        _maps.SetStars(Map - 2, 60);
        _maps.SetPurse(gold, diamonds: 0);
        var (row, popup) = OpenFor(Map);

        popup.OnTryBuyGold();
        _maps.Host.Advance(0.6f);

        AssertOutcome(row, opened, unlocked);
        Assert.Equal(goldLeft, _maps.Profile.GetGold());
    }

    /// <summary>
    /// One diamond short, the exact price and one over. No stars are set, so the previous map can't
    /// be what opens this one.
    /// </summary>
    [Theory]
    [InlineData(39, PopupNames.NeedDiamond, false, 39)]
    [InlineData(40, null, true, 0)]
    [InlineData(41, null, true, 1)]
    public void Diamonds_alone_open_the_map_without_any_stars(int diamonds, string? opened, bool unlocked, int diamondsLeft)
    {
        // The gold is below the map's gold price and must stay untouched, so diamonds are the only
        // way to pay.
        _maps.SetPurse(gold: 100000, diamonds);
        var (row, popup) = OpenFor(Map);

        popup.OnTryBuyDiamond();
        _maps.Host.Advance(0.6f);

        AssertOutcome(row, opened, unlocked);
        Assert.Equal(diamondsLeft, _maps.Profile.GetDiamonds());
        Assert.Equal(100000, _maps.Profile.GetGold());
    }

    [Fact]
    public void Unlocking_a_mysterious_map_reveals_its_title_and_picture_on_its_row()
    {
        _maps.SetPurse(gold: 0, diamonds: 120);
        var (row, popup) = OpenFor(8);
        Assert.Equal("Mystery Map", popup.titleText.Value);
        Assert.Equal(_maps.Sprite("Maps/mysterious"), popup.mapIcon.Sprite);

        popup.OnTryBuyDiamond();

        // No time is advanced after the purchase: the row must be updated within the call itself.
        Assert.Equal("Mythology", row.categoryText[ProgressItem.UnlockedView].Value);
        Assert.Equal(_maps.Sprite("Maps/map_8"), row.mIcon[0].Sprite);
        Assert.Equal("0 / 20", row.mProgressText.Value);
    }

    [Fact]
    public void Both_close_buttons_close_the_popup_and_nothing_is_paid()
    {
        _maps.SetPurse(gold: 100000, diamonds: 500);
        // Each round opens the popup again, so the second button is tried on an open popup and not
        // on one the first has already closed.
        foreach (var index in new[] { 0, 1 })
        {
            var (_, popup) = OpenFor(Map);
            popup.closeButtons[index].Click();
            _maps.Host.Advance(0.5f);
            Assert.False(_maps.IsOpen(PopupNames.OpenZone));
        }
        Assert.Equal((100000, 500, false), (_maps.Profile.GetGold(), _maps.Profile.GetDiamonds(), _maps.Profile.IsMapUnlocked(Map)));
    }

    (ProgressItem Row, Popup_OpenZone Popup) OpenFor(int map)
    {
        // OpenMapList loads the main screen again, so a row from an earlier call must not be used
        // after this one.
        var row = _maps.OpenMapList()[map];
        row.OnButtonPressed();
        _maps.Host.Advance(0.6f);
        return (row, _maps.Popups.GetPopup(PopupNames.OpenZone)!.GetComponent<Popup_OpenZone>()!);
    }

    /// <summary>
    /// Expects the unlock popup to be closed after a refusal as well as after a purchase. A null
    /// opened means that none of the three follow-up popups may be open; otherwise only the named
    /// one may.
    /// </summary>
    void AssertOutcome(ProgressItem row, string? opened, bool unlocked)
    {
        Assert.False(_maps.IsOpen(PopupNames.OpenZone));
        Assert.Equal(unlocked, _maps.Profile.IsMapUnlocked(Map));
        Assert.Equal(!unlocked, row.isLocked);
        Assert.Equal(unlocked, row.items[ProgressItem.UnlockedView].ActiveSelf);
        if (opened is not null) Assert.True(_maps.IsOpen(opened));
        foreach (var purse in new[] { PopupNames.NeedStars, PopupNames.NeedGold, PopupNames.NeedDiamond })
            if (purse != opened) Assert.False(_maps.IsOpen(purse));
    }

    public void Dispose() => _maps.Dispose();
}
