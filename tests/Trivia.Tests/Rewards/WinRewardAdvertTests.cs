/*
 * Follows one doubled prize through the booted app with its simulated advertising service, from
 * opening the popup to the end of the advert. Database, popups and loading screen are the app's
 * own, so the test covers the hand-over between them.
 */
using Trivia.Platform.Ads;
using Trivia.Profile.Store;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards;

/// <summary>The win-reward popup doubled through the app's own advert manager and simulated advertising.</summary>
public class WinRewardAdvertTests
{
    [Fact]
    public void A_watched_advert_doubles_the_diamonds_of_the_prize_on_the_same_card_without_a_second_popup()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        var diamonds = PlayerDatabase.Instance.GetDiamonds();
        var popups = boot.Host.Popups();
        popups.OpenPopup(Popup_WinReward.PopupName);
        var popup = popups.GetPopup(Popup_WinReward.PopupName)!.GetComponent<Popup_WinReward>()!;
        popup.DoStartDetails(0, 6, null, 8, "diamond_3", "diamond", isSelected: false, canDoubleReward: true);
        boot.Host.Advance(1.5f);

        popup.OnDoubleReward();
        var advertising = (SimulatedAdvertising)boot.Host.App.Services.Get<IAdvertisingService>();
        // The advert starts some frames after the request, so the loop polls for at most 240
        // frames.
        for (var frame = 0; frame < 240 && advertising.Playing is null; frame++) boot.Host.Frame();
        Assert.NotNull(advertising.Playing);
        boot.Host.Advance(advertising.Settings.advertSeconds + 1f);

        // The balance was read before the popup opened, so the whole flow pays 6: the card shows 6
        // + 6 = 12, but opening it this way credits nothing.
        Assert.Equal(diamonds + 6, PlayerDatabase.Instance.GetDiamonds());
        Assert.False(popups.GetPopup(PopupNames.ExtraAdReward)!.ActiveSelf);
        Assert.Equal("Diamonds (x12)", popup.PopsItem.ItemName.Value);
        Assert.True(popup.claimButton.ActiveSelf);
        Assert.False(boot.Manager.loadingScreen2.ActiveSelf);
        Assert.False(popup.doubleRewardButton.ActiveSelf);
    }
}
