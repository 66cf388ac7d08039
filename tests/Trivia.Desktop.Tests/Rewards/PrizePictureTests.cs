/*
 * Plays the prize features in a headless host and saves a picture at chosen moments, with checks
 * on the state behind some of them. Each test starts its own host with the default seed and a
 * fixed clock, then moves time forward by hand, so the waits decide which stage is drawn. The
 * shared collection keeps tests that use the one offscreen renderer from running at the same time.
 */
using Trivia.Platform.Ads;
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Scroll;
using Trivia.Profile.Store;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Rewards;

/// <summary>The fortune wheel, the prize reel and the box page over the main screen, drawn by the real renderer.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class PrizePictureTests(OffscreenRenderer offscreen)
{
    [WindowFact]
    public void The_wheel_is_drawn_at_rest_and_while_it_turns()
    {
        using var host = MainScreenHost.Start();
        var wheel = Open<FortuneWheel>(host, PopupNames.SpinWheel);
        host.Advance(2.5f);
        PictureSteps.Save(offscreen, host, "fortune-wheel", "Spin", "x1,000");

        wheel.Spin();
        host.Advance(0.8f);
        PictureSteps.Save(offscreen, host, "fortune-wheel-spinning");
        // Guards against a picture of a wheel that has not started to turn.
        Assert.NotEqual(0f, wheel.rotationRoot.Rotation);

        // About 8.9 seconds in all, by which time the prize popup must be open. The prize named
        // below rests on the host's seed, so a change in the random draws made before it can
        // change the text.
        host.Advance(1080f / 170f + 2.5f);
        PictureSteps.Save(offscreen, host, "fortune-wheel-prize", "Gold (x5,000)");
        Assert.True(host.IsShown(PopupNames.WinReward));

        // Doubled by an advert: the same card names the whole amount, with no popup over it.
        host.Click($"PopupCanvas/PopupScreen/{PopupNames.WinReward}/Panel/Body/DoubleRewardButton");
        // The cast gives access to the simulated advert's own timings, so the wait below follows
        // its settings.
        var advertising = (SimulatedAdvertising)host.App.Services.Get<IAdvertisingService>();
        host.Advance(advertising.Settings.loadSeconds + advertising.Settings.advertSeconds + 2f);
        PictureSteps.Save(offscreen, host, "fortune-wheel-prize-doubled", "Gold (x10,000)");
        Assert.False(host.IsShown(PopupNames.ExtraAdReward));
    }

    [WindowFact]
    public void The_reel_is_drawn_ready_turning_and_with_its_prize()
    {
        using var host = MainScreenHost.Start();
        PlayerDatabase.Instance.SetDiamonds(10);
        var slot = Open<Popup_Slot>(host, PopupNames.Slot);
        // The box is chosen after the popup opens, and the frame after it lets the change reach
        // the screen before the picture.
        slot.DoStart(PrizeBox.Diamond);
        host.Frame();
        PictureSteps.Save(offscreen, host, "slot-ready", "Diamond Box");

        slot.StartSpin();
        host.Advance(1f);
        PictureSteps.Save(offscreen, host, "slot-turning");

        host.Advance(3.4f);
        PictureSteps.Save(offscreen, host, "slot-won");
        // Single also fails when the frame's node is missing or there is more than one. The spin
        // is 4.4 seconds old here, and the prize popup is checked 2.5 seconds later.
        Assert.True(slot.Node.Descendants().Single(node => node.Name == "WinningFrame").ActiveSelf);

        host.Advance(2.5f);
        PictureSteps.Save(offscreen, host, "slot-prize");
        Assert.True(host.IsShown(PopupNames.WinReward));
    }

    [WindowFact]
    public void The_gold_box_reel_shows_its_price_on_one_line()
    {
        using var host = MainScreenHost.Start();
        var slot = Open<Popup_Slot>(host, PopupNames.Slot);
        slot.DoStart(PrizeBox.Gold);
        host.Frame();
        PictureSteps.Save(offscreen, host, "slot-gold-ready", "Gold Box", "200,000");
    }

    [WindowFact]
    public void The_box_page_of_the_main_screen_is_drawn_with_both_chests_and_an_opening_one()
    {
        using var host = MainScreenHost.Start();
        PlayerDatabase.Instance.SetDiamonds(10);
        // Without animation the page is reached at once, so one frame is enough before drawing.
        host.Find("MainScene/Pages")!.GetComponent<ScrollView>()!.GoToPage(1, animate: false);
        host.Frame();
        var page = host.Find("MainScene/Pages/Content/BoxesPage/MagicPop")!.GetComponent<MagicPop>()!;
        PictureSteps.Save(offscreen, host, "magic-boxes", "200,000");

        page.StartVibration(PrizeBox.Diamond);
        host.Advance(0.7f);
        PictureSteps.Save(offscreen, host, "magic-box-open");
    }

    /// <summary>
    /// OpenPopup also lets the opening time pass, so the popup has grown in when its component is
    /// returned.
    /// </summary>
    static T Open<T>(HeadlessHost host, string popup) where T : Component => host.OpenPopup(popup).GetComponent<T>()!;
}
