/*
 * Runs the simulated rewarded advert through its life: load, open, countdown, reward, close. Each
 * test drives an AdvertisingHost by whole frames or seconds and then mostly compares the recorded
 * event names, where the order and the absence of "earned" matter as much as what is present.
 * Other tests look at the advert's nodes to see what the player sees and what input gets past the
 * advert.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Tests.Platform.Ads;

public sealed class SimulatedAdvertisingTests
{
    const string Advert = AdvertScreenLayout.Name;

    [Fact]
    public void A_watched_advert_counts_down_then_rewards_before_it_closes()
    {
        using var ads = new AdvertisingHost();
        var advert = ads.LoadNow();
        Assert.True(advert.CanShow());

        ads.Show(advert);
        ads.Host.Frame();
        // The default advert starts at 5, so two seconds later the text must read 3, with the
        // reward still to come.
        Assert.Equal("5", ads.CountdownOnScreen);
        ads.Host.Advance(2f);
        Assert.Equal("3", ads.CountdownOnScreen);
        Assert.DoesNotContain("earned", ads.Events);

        // Together with the two seconds above this makes 5.2, just past the five-second countdown.
        ads.Host.Advance(3.2f);

        Assert.Equal(["loaded", "opened", "earned", "closed"], ads.Events);
        Assert.Null(ads.Host.Find(Advert));
        Assert.False(advert.CanShow());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_advert_or_pressing_escape_ends_it_without_a_reward(bool escape)
    {
        using var ads = new AdvertisingHost();
        ads.Show(ads.LoadNow());
        ads.Host.Advance(1f);

        if (escape) ads.Host.PressKey(Key.Escape);
        else ads.Host.Click(Advert + "/CloseButton");
        // Six more seconds outlast the whole countdown, so a reward that was still pending after
        // the early close would show up as "earned".
        ads.Host.Advance(6f);

        Assert.Equal(["loaded", "opened", "closed"], ads.Events);
        Assert.Null(ads.Host.Find(Advert));
    }

    [Fact]
    public void Escape_that_closes_an_advert_is_not_seen_by_the_screen_below()
    {
        using var ads = new AdvertisingHost();
        var seen = false;
        // The probe is registered before the advert is shown and ORs the key state over the
        // frames, so a single frame in which the screen below sees Escape is enough to fail the
        // test.
        ads.Host.App.OnFrame(() => seen |= Keyboard.Of(ads.Host.App).WasPressed(Key.Escape));
        ads.Show(ads.LoadNow());
        ads.Host.Frame();

        ads.Host.PressKey(Key.Escape);

        Assert.False(seen);
        Assert.Null(ads.Host.Find(Advert));
    }

    [Fact]
    public void The_advert_covers_the_screen_so_taps_do_not_reach_it()
    {
        using var ads = new AdvertisingHost();
        var clicks = 0;
        var button = ads.Host.Find("Screen")!.Add(new Node("Button") { Size = new(400, 200) }).AddComponent(new Button());
        button.Node.AddComponent(new Image());
        button.OnClick.AddListener(() => clicks++);
        ads.Show(ads.LoadNow());
        ads.Host.Frame();

        ads.Host.Click("Screen/Button");

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void An_advert_shows_once_and_a_second_show_fails_to_open()
    {
        using var ads = new AdvertisingHost();
        var advert = ads.LoadNow();
        ads.Show(advert);
        ads.Host.Advance(6f);

        ads.Show(advert);
        ads.Host.Frame();

        // Comparing the full list also shows that the second Show neither opens the advert again
        // nor gives a second reward.
        Assert.Equal(["loaded", "opened", "earned", "closed", "failed to open: The advert was already shown or destroyed"], ads.Events);
    }

    [Fact]
    public void Destroying_an_advert_on_screen_closes_it_without_a_reward()
    {
        using var ads = new AdvertisingHost();
        var advert = ads.LoadNow();
        ads.Show(advert);
        ads.Host.Advance(1f);

        advert.Destroy();
        ads.Host.Advance(6f);

        Assert.Equal(["loaded", "opened", "closed"], ads.Events);
    }

    [Fact]
    public void With_main_thread_delivery_events_arrive_at_the_next_frame_and_without_it_at_once()
    {
        using var direct = new AdvertisingHost(mainThread: false);
        using var queued = new AdvertisingHost(mainThread: true);
        direct.Load();
        queued.Load();
        // Both hosts step in lockstep until the direct one reports its load. The queued one has
        // then run the same number of frames and still holds its event for the next frame. The
        // limit of 120 frames keeps a load that never finishes from hanging the test.
        for (var frame = 0; frame < 120 && direct.Events.Count == 0; frame++)
        {
            direct.Host.Frame();
            queued.Host.Frame();
        }

        Assert.Equal(["loaded"], direct.Events);
        Assert.Empty(queued.Events);
        queued.Host.Frame();
        Assert.Equal(["loaded"], queued.Events);
    }

    [Theory]
    [InlineData(IAdvertisingService.PlaceholderUnitId)]
    [InlineData("")]
    [InlineData("  ")]
    public void A_load_for_no_unit_fails_with_the_unit_in_the_error(string unit)
    {
        using var ads = new AdvertisingHost();

        ads.Load(unit);
        ads.Host.Advance(1f);

        Assert.Equal(["load failed"], ads.Events);
        // The unit is expected in quotes, so that a blank one can still be seen in the message.
        Assert.Contains($"\"{unit}\"", ads.LoadError!.Message);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 400, 400)]
    [InlineData(0.25f, 70, 130)]
    public void The_failure_share_decides_how_many_loads_find_no_advert(float share, int least, int most)
    {
        using var ads = new AdvertisingHost(new SimulatedAdSettings { loadFailureShare = share });

        // With a share of 0.25, 400 loads should give about 100 failures, and 70 to 130 leaves
        // room for chance. Shares 0 and 1 leave no room at all.
        for (var i = 0; i < 400; i++) ads.Load();
        ads.Host.Advance(1f);

        var failed = ads.Events.Count(e => e == "load failed");
        Assert.InRange(failed, least, most);
        // One event per load: none goes unanswered and none is answered twice.
        Assert.Equal(400, ads.Events.Count);
    }

    [Fact]
    public void The_countdown_follows_the_configured_length()
    {
        using var ads = new AdvertisingHost(new SimulatedAdSettings { advertSeconds = 2f });
        ads.Show(ads.LoadNow());
        ads.Host.Frame();
        Assert.Equal("2", ads.CountdownOnScreen);

        ads.Host.Advance(2.1f);

        Assert.Contains("earned", ads.Events);
    }

    [Fact]
    public void The_test_unit_says_it_is_a_test_advert()
    {
        using var ads = new AdvertisingHost();
        ads.Load(SimulatedAdvertising.TestRewardedUnitId);
        ads.Host.Advance(1f);

        ads.Show(ads.Loaded!);
        ads.Host.Frame();

        Assert.Contains(ads.Host.TextsOnScreen(), t => t.StartsWith("Test ad"));
    }
}
