/*
 * Follows a simulated banner from creation through loading, hiding, destruction and a scene
 * change. Loading and showing are separate calls, and the strip is visible only when an advert has
 * loaded and the banner is not hidden. The tests therefore advance the host past the load time
 * before they look at the strip's node.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Ads;

public sealed class SimulatedBannerTests
{
    static Node? Strip(AdvertisingHost ads) => ads.Host.Find(BannerLayout.Name + "/Strip");

    [Fact]
    public void The_banner_appears_once_loaded_as_a_strip_across_the_bottom()
    {
        using var ads = new AdvertisingHost();
        var banner = ads.Service.CreateBanner(AdvertisingHost.Unit);
        banner.Load();
        banner.Show();
        // The strip's node already exists before the load ends; it is merely inactive.
        Assert.False(Strip(ads)!.ActiveInHierarchy);

        ads.Host.Advance(1f);

        var strip = Strip(ads)!;
        Assert.True(strip.ActiveInHierarchy);
        var bottomLeft = strip.WorldPosition;
        Assert.Equal(1080f, strip.Width, 1f);
        Assert.Equal(BannerLayout.Height, strip.Height, 1f);
        Assert.Contains("Bubble Bonanza! Pop 1,000 fizzy levels", ads.Host.TextsOnScreen());
        // Y grows downwards on the 1080 by 1920 screen, so a strip at the bottom starts no higher
        // than 1920 minus its height. One unit is allowed for rounding.
        Assert.True(bottomLeft.Y > 1920f - BannerLayout.Height - 1f, $"the strip starts at {bottomLeft}");
    }

    [Fact]
    public void Hiding_showing_and_destroying_the_banner()
    {
        using var ads = new AdvertisingHost();
        var banner = ads.Service.CreateBanner(AdvertisingHost.Unit);
        banner.Load();
        ads.Host.Advance(1f);

        banner.Hide();
        Assert.False(Strip(ads)!.ActiveInHierarchy);
        banner.Show();
        Assert.True(Strip(ads)!.ActiveInHierarchy);
        banner.Destroy();
        ads.Host.Frame();
        Assert.Null(ads.Host.Find(BannerLayout.Name));
    }

    [Fact]
    public void A_banner_that_finds_no_advert_stays_hidden_and_says_why()
    {
        // A share of 1 makes the load fail for certain, so the test does not depend on chance.
        using var ads = new AdvertisingHost(new SimulatedAdSettings { loadFailureShare = 1 });
        var banner = ads.Service.CreateBanner(AdvertisingHost.Unit);

        banner.Load();
        banner.Show();
        ads.Host.Advance(1f);

        Assert.False(Strip(ads)!.ActiveInHierarchy);
        Assert.Contains(ads.Host.App.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains(AdvertisingHost.Unit));
    }

    [Fact]
    public void The_banner_stays_through_a_screen_change()
    {
        using var ads = new AdvertisingHost();
        // Show is not called here: a loaded banner appears by itself unless it has been hidden.
        ads.Service.CreateBanner(AdvertisingHost.Unit).Load();
        ads.Host.Advance(1f);

        ads.Host.App.Scenes.LoadScene("Screen");

        Assert.True(Strip(ads)!.ActiveInHierarchy);
    }
}
