/*
 * Plays simulated adverts in the running app and saves what they put on screen. The rewarded tests
 * go through Watch, which asks AdManager for an advert and runs the clock to a chosen moment of
 * it; the banner test loads and shows its strip in the game scene instead.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Ads;
using Trivia.Platform.Hosting;
using Trivia.Services.Ads;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Ads;

/// <summary>A rewarded advert playing, the extra-reward popup after it and the banner, drawn by the real renderer and saved as pictures.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class AdvertPictureTests(OffscreenRenderer offscreen)
{
    /// <summary>
    /// The seconds count from just after the advert has loaded: the simulated load time and a 0.1
    /// second margin are added first. The cast requires the registered advertising service to be
    /// the simulated one.
    /// </summary>
    static void Watch(HeadlessHost host, string rewardType, int amount, float seconds)
    {
        host.App.Services.Get<AdManager>().LoadRewardedAd(rewardType, amount, -1);
        host.Advance(((SimulatedAdvertising)host.App.Services.Get<IAdvertisingService>()).Settings.loadSeconds + 0.1f + seconds);
    }

    [WindowFact]
    public void An_advert_plays_full_screen_with_its_countdown_and_close_button()
    {
        using var host = MainScreenHost.Start();

        Watch(host, "heart", 1, 2f);

        PictureSteps.Save(offscreen, host, "advert-playing", "3", "Bubble Bonanza!", "Test ad · reward after the video");
        Assert.NotNull(host.Find(AdvertScreenLayout.Name + "/CloseButton"));
    }

    /// <summary>
    /// At 5.5 seconds the advert is over and its reward given; the popup then gets its opening time
    /// before the picture. The amount 2500 must read "+2,500".
    /// </summary>
    [WindowFact]
    public void The_extra_reward_popup_says_what_the_advert_added()
    {
        using var host = MainScreenHost.Start();

        Watch(host, "double_reward_win_gold", 2500, 5.5f);
        host.Advance(PopupManager.OpenSeconds);

        PictureSteps.Save(offscreen, host, "extra-ad-reward-popup", "Ad bonus! Gold +2,500");
    }

    /// <summary>
    /// The banner is loaded before it is shown, and only after the game scene is up.
    /// </summary>
    [WindowFact]
    public void The_banner_is_a_strip_across_the_bottom_of_the_game_screen()
    {
        using var host = MainScreenHost.Start();
        host.App.Scenes.LoadScene(ScreenNames.GameScene);
        var adverts = host.App.Services.Get<AdManager>();
        adverts.LoadBannerAd();
        adverts.ShowBannerAd();
        host.Advance(1f);

        PictureSteps.Save(offscreen, host, "banner", "Bubble Bonanza! Pop 1,000 fizzy levels");
    }
}
