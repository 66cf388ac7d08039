/*
 * Checks how the advert manager is wired into the app: the interfaces it is registered under, the
 * unit id it picks for a reward type, the shipped settings and the life of the banner. xunit
 * builds the class anew for each test case, so a case starts from its own booted AdsHost and
 * Dispose takes it down again. The banner tests call the manager, run the headless host so that
 * loading and destruction can happen, and then look for the strip in the scene.
 */
using Trivia.Data.Loading;
using Trivia.Game.Outside;
using Trivia.Menu.Main;
using Trivia.Platform.Ads;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Hearts;
using Trivia.Services.Ads;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Ads;

public sealed class AdManagerSetupTests : IDisposable
{
    readonly AdsHost _ads = new();

    /// <summary>
    /// Searched afresh at each read, so it turns null once the banner has left the scene. A strip
    /// that is only hidden is still found, which lets the tests tell hiding from destroying.
    /// </summary>
    Node? Banner => _ads.Host.Find(BannerLayout.Name + "/Strip");

    [Fact]
    public void The_manager_is_one_of_the_app_singletons_and_serves_every_advert_seam()
    {
        var manager = _ads.Manager;

        Assert.Same(manager, _ads.Host.App.Services.Get<IAdverts>());
        Assert.Same(manager, _ads.Host.App.Services.Get<IRewardedAdverts>());
        Assert.Same(manager, _ads.Host.App.Services.Get<IBannerAdverts>());
        Assert.True(manager.Node.Persistent);
        Assert.True(_ads.Service.DeliverEventsOnMainThread);
    }

    [Fact]
    public void The_advert_seams_are_filled_from_the_boot_on()
    {
        var filled = false;
        using var host = new HeadlessHost(app =>
        {
            GameBoot.Boot(app);
            // Read inside the boot callback, right after Boot returns: a registration that waited
            // for a later frame would leave this false.
            filled = app.Services.TryGet(out IAdverts _) && app.Services.TryGet(out IRewardedAdverts _) && app.Services.TryGet(out IBannerAdverts _);
        });

        Assert.True(filled);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var first = _ads.Manager;

        var second = _ads.Host.App.Scenes.AddRoot(AdManagerLayout.Build(_ads.Host.App));
        _ads.Host.Frame();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AdManager.Instance);
    }

    [Theory]
    [InlineData("limitless_heart", SimulatedAdvertising.TestRewardedUnitId)]
    [InlineData("challenge_8", SimulatedAdvertising.TestRewardedUnitId)]
    [InlineData("double_reward", SimulatedAdvertising.TestRewardedUnitId)]
    [InlineData("heart", SimulatedAdvertising.TestRewardedUnitId)]
    [InlineData("double_reward_win_gold", "trivia-climb/android/double_reward_win_gold")]
    [InlineData("double_reward_win_diamond", "trivia-climb/android/double_reward_win_diamond")]
    [InlineData("double_reward_win_joker", "trivia-climb/android/double_reward_win_joker")]
    [InlineData("wrong_answer", "trivia-climb/android/wrong_answer")]
    [InlineData("insurance_money", "trivia-climb/android/insurance_money")]
    [InlineData("HEART", IAdvertisingService.PlaceholderUnitId)]
    [InlineData("heart ", IAdvertisingService.PlaceholderUnitId)]
    public void Each_reward_type_plays_its_own_unit_from_the_settings(string type, string unit) =>
        Assert.Equal(unit, _ads.Manager.GetAdUnitIdByRewardType(type));

    [Fact]
    public void The_shipped_settings_play_five_second_adverts_that_always_load_on_test_units()
    {
        // Loaded straight from the package, because the app's services already hold the settings
        // AdsHost registered and those say nothing about the shipped values.
        var service = new ConfigLoader(PackageFolder.For(_ads.Host.App), Resources.For(_ads.Host.App)).Load<SimulatedAdSettings>();
        var units = ConfigLoader.Get<AdUnitIds>(_ads.Host.App);

        Assert.Equal((5f, 0f), (service.advertSeconds, service.loadFailureShare));
        // The ids the app holds must equal a default-constructed AdUnitIds, so changing one side
        // alone fails here.
        Assert.Equal(new AdUnitIds(), units);
        Assert.Equal(SimulatedAdvertising.TestBannerUnitId, _ads.Manager.BannerAdUnitId);
        Assert.DoesNotContain(AdRewardTypes.All, t => units.RewardedUnitOf(t) is null);
    }

    [Fact]
    public void The_banner_loads_shows_hides_and_goes()
    {
        var manager = _ads.Manager;

        manager.LoadBannerAd();
        manager.ShowBannerAd();
        // No frame runs between the load and the show. After this second the strip must be up
        // without another show call.
        _ads.Host.Advance(1f);
        Assert.True(Banner!.ActiveInHierarchy);

        manager.HideBannerAd();
        Assert.False(Banner!.ActiveInHierarchy);
        manager.ShowBannerAd();
        Assert.True(Banner!.ActiveInHierarchy);

        manager.DestroyBannerAd();
        _ads.Host.Frame();
        Assert.Null(Banner);
        Assert.False(manager.HasBanner);
    }

    [Fact]
    public void Loading_the_banner_again_replaces_it()
    {
        _ads.Manager.LoadBannerAd();
        _ads.Manager.LoadBannerAd();
        _ads.Host.Advance(1f);

        Assert.Single(_ads.Host.App.Scenes.Roots, r => r.Name == BannerLayout.Name);
    }

    [Fact]
    public void The_banner_calls_do_nothing_without_a_banner()
    {
        _ads.Manager.ShowBannerAd();
        _ads.Manager.HideBannerAd();
        _ads.Manager.DestroyBannerAd();

        Assert.Null(Banner);
        Assert.Empty(_ads.Errors);
    }

    [Theory]
    [InlineData(ScreenNames.MainScene, false)]
    [InlineData(ScreenNames.Progress, true)]
    public void Only_the_game_screen_shows_the_banner(string screen, bool kept)
    {
        _ads.Manager.LoadBannerAd();
        _ads.Manager.ShowBannerAd();
        _ads.Host.Advance(1f);

        _ads.Host.App.Scenes.LoadScene(screen);
        _ads.Host.Frame();

        // Kept and visible are separate things: on Progress the manager still has its banner but
        // the strip is not shown, while on MainScene the banner is gone, Banner is null and the
        // fallback to false applies.
        Assert.Equal(kept, _ads.Manager.HasBanner);
        Assert.False(Banner?.ActiveInHierarchy ?? false);
    }

    public void Dispose() => _ads.Dispose();
}
