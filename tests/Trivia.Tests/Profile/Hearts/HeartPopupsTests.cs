/*
 * Drives the heart and currency popups through the booted game: how they wait, what they say and
 * what their buttons do. HeartPopupsHost supplies the boot, a profile with loaded hearts, a fake
 * clock and an advert recorder. Tests open a popup by name, click nodes by their path below it and
 * let the closing time pass before checking that it is hidden.
 */
using Trivia.Profile.Hearts.Popups;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Profile.Hearts;

public sealed class HeartPopupsTests : IDisposable
{
    const string Body = "Panel/Body/";
    readonly HeartPopupsHost _app = new();

    [Theory]
    [InlineData("Popup_LimitlessHeart", typeof(Popup_LimitlessHeart))]
    [InlineData("Popup_NeedHeart", typeof(Popup_NeedHeart))]
    [InlineData("Popup_HeartFull", typeof(Popup_HeartFull))]
    [InlineData("Popup_NeedGold", typeof(Popup_NeedGold))]
    [InlineData("Popup_NeedDiamond", typeof(Popup_NeedDiamond))]
    public void Each_popup_waits_hidden_on_the_popup_layer_under_its_name(string name, Type component)
    {
        var popup = _app.Popup(name);

        Assert.False(popup.ActiveSelf);
        Assert.Equal(PopupManager.Instance!.popupScreen, popup.Parent);
        // Compares the exact type, so a base class such as HeartsPopup would not do.
        Assert.Contains(popup.Components, c => c.GetType() == component);
    }

    [Theory]
    [InlineData("Popup_HeartFull", "Hearts full", "You have all your hearts. Go and play!")]
    [InlineData("Popup_NeedGold", "Not enough gold", "Win games, spin the wheel or complete challenges to earn more gold.")]
    [InlineData("Popup_NeedDiamond", "Not enough diamonds", "Complete challenges, spin the wheel or open boxes to earn more diamonds.")]
    [InlineData("Popup_NeedHeart", "Out of hearts", "A new heart comes back every few minutes. Watch an ad to get one now.")]
    public void A_notice_shows_its_title_and_text_and_its_close_button_closes_it_once(string name, string title, string text)
    {
        _app.Open<HeartsPopup>(name);
        Assert.Contains(title, _app.Host.TextsOnScreen());
        Assert.Equal(text, _app.TextOf(name, Body + "Message"));
        // Taken after opening, so the difference below counts only the sound of closing.
        var clicks = ClickSounds();

        _app.Click(name, Body + "CloseButton");

        Assert.False(_app.Popup(name).ActiveSelf);
        Assert.Equal(clicks + 1, ClickSounds());
    }

    [Fact]
    public void The_close_operations_close_their_own_popups()
    {
        _app.Open<Popup_NeedGold>(PopupNames.NeedGold).OnCloseGold();
        _app.Open<Popup_NeedDiamond>(PopupNames.NeedDiamond).OnCloseDiamond();
        _app.Open<Popup_NeedHeart>(PopupNames.NeedHeart).OnCloseHeart();
        // A closing popup stays active until it has shrunk away; one wait covers all three.
        _app.Host.Advance(PopupManager.CloseSeconds);

        Assert.All([PopupNames.NeedGold, PopupNames.NeedDiamond, PopupNames.NeedHeart], name => Assert.False(_app.Popup(name).ActiveSelf));
    }

    [Fact]
    public void The_need_heart_advert_closes_the_popup_and_asks_for_one_heart_behind_the_wait_overlay()
    {
        _app.Open<Popup_NeedHeart>(PopupNames.NeedHeart);

        // Click waits out the closing time too, so the popup is already hidden when the request
        // and the overlay are checked.
        _app.Click(PopupNames.NeedHeart, Body + "BuyHeartButton");

        Assert.False(_app.Popup(PopupNames.NeedHeart).ActiveSelf);
        Assert.Equal([("heart", 1, -1)], _app.Adverts.Requests);
        Assert.True(_app.Manager.loadingScreen2.ActiveSelf);
    }

    /// <summary>
    /// Counts every voice whose clip path contains the click sound, whatever caused it, so callers
    /// compare two counts.
    /// </summary>
    int ClickSounds() => _app.Host.Audio.Voices.Count(v => v.ClipPath.Contains(PopupManager.ClickSound));

    public void Dispose() => _app.Dispose();
}
