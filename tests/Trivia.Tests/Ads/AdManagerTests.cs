/*
 * Follows rewarded adverts from the accepted offer to the reward, the early close or the failure,
 * and checks the wallet, popups, music and log that result. Most cases call AdsHost.Offer, which
 * raises the wait overlay and asks the manager to load, and then WatchToTheEnd, which runs frames
 * until the simulated advert plays and its events have arrived. Rewards are read through Gained,
 * the difference from the wallet at the start of the host. Because loading and playing take host
 * time, results must be read only after the host has been advanced.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts.Popups;
using Trivia.Rewards.WinReward;
using Trivia.Services.Ads;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    readonly AdsHost _ads = new();

    /// <summary>
    /// Counts the DoStart calls that arrive through IChallengesList, so a test can see the manager
    /// refresh the open challenges without building their real screen.
    /// </summary>
    sealed class Challenges : Behaviour, IChallengesList
    {
        public int Starts { get; private set; }
        public void DoStart() => Starts++;
    }

    T OnMainScreen<T>(T component) where T : Component => _ads.MainScreen.Add(new Node(typeof(T).Name)).AddComponent(component);

    /// <summary>
    /// A heart advert pays one heart whatever the amount says: 5 and 1 both end in a gain of 1,
    /// though the log line repeats the amount offered. The gold, diamond and insurance types pay
    /// the amount itself, so 1500 gives (1500, 0, 0). AdsHost has taken two hearts from the profile
    /// beforehand, which leaves room for the gain to show.
    /// </summary>
    [Theory]
    [InlineData("heart", 5, 0, 0, 1)]
    [InlineData("heart", 1, 0, 0, 1)]
    [InlineData("double_reward_win_gold", 1500, 1500, 0, 0)]
    [InlineData("double_reward_win_diamond", 7, 0, 7, 0)]
    [InlineData("insurance_money", 500, 500, 0, 0)]
    public void A_watched_advert_pays_its_reward_once_and_hides_the_overlay(string type, int amount, int gold, int diamonds, int hearts)
    {
        _ads.Offer(type, amount);
        _ads.WatchToTheEnd();

        Assert.Equal((gold, diamonds, hearts), _ads.Gained);
        Assert.False(_ads.Overlay.ActiveSelf);
        Assert.Contains($"Kullanıcı ödüllendirildi. Tür: {type}, miktar: {amount}", _ads.Logged(LogLevel.Information));
        Assert.DoesNotContain(AdvertClosedEarly, _ads.Host.TextsOnScreen());
    }

    const string AdvertClosedEarly = "No reward: the advert was closed early";

    /// <summary>
    /// Amounts are shown with a thousands separator, so 1500 reads +1,500. The joker row passes id
    /// 2 to say which joker grows; the other rows pass -1, the default of Offer.
    /// </summary>
    [Theory]
    [InlineData("double_reward_win_gold", 1500, -1, "Ad bonus! Gold +1,500")]
    [InlineData("double_reward_win_diamond", 7, -1, "Ad bonus! Diamonds +7")]
    [InlineData("double_reward_win_joker", 1, 2, "Ad bonus! Jokers +1")]
    public void A_doubled_prize_tells_the_player_what_the_advert_added(string type, int amount, int id, string message)
    {
        _ads.Offer(type, amount, id);
        _ads.WatchToTheEnd();
        _ads.Host.Advance(PopupManager.OpenSeconds);

        Assert.True(_ads.Hearts.Popup(PopupNames.ExtraAdReward).ActiveSelf);
        Assert.Equal(message, _ads.Hearts.TextOf(PopupNames.ExtraAdReward, "Panel/Body/InfoText"));
        Assert.Contains(message, _ads.Host.TextsOnScreen());
    }

    /// <summary>
    /// The card shows the doubled total while the wallet gains only the advert's share: 2500 gold
    /// reads x5,000 but Gained is 2500, as opening the popup pays nothing here.
    /// </summary>
    [Theory]
    [InlineData("gold", 2500, 0, 2500, 0, "Gold (x5,000)")]
    [InlineData("diamond", 5, 0, 0, 5, "Diamonds (x10)")]
    public void The_win_reward_popup_doubles_its_prize_by_advert_once_on_its_own_card(string prize, int amount, int id, int gold, int diamonds, string card)
    {
        PopupManager.Instance!.OpenPopup(Popup_WinReward.PopupName);
        var popup = _ads.Hearts.Popup(Popup_WinReward.PopupName).GetComponent<Popup_WinReward>()!;
        popup.DoStartDetails(id, amount, null, 8, prize + "_3", prize, isSelected: false, canDoubleReward: true);
        _ads.Host.Advance(1.5f);

        _ads.Hearts.Click(Popup_WinReward.PopupName, "Panel/Body/DoubleRewardButton");
        Assert.True(_ads.Overlay.ActiveSelf);
        _ads.WatchToTheEnd();
        _ads.Host.Advance(PopupManager.OpenSeconds);

        Assert.Equal((gold, diamonds, 0), _ads.Gained);
        Assert.False(_ads.Overlay.ActiveSelf);
        Assert.Equal(card, popup.PopsItem.ItemName.Value);
        Assert.Contains(card, _ads.Host.TextsOnScreen());
        // The card already tells of the doubled prize, so the separate extra reward popup has to
        // stay closed, unlike when the same kind of reward arrives without this popup. The
        // disabled button keeps the prize from being doubled again.
        Assert.False(_ads.Hearts.Popup(PopupNames.ExtraAdReward).ActiveSelf);
        Assert.False(popup.doubleRewardButton.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_joker_advert_adds_the_amount_to_that_joker_only()
    {
        // ToArray reads the four counts now. A lazy query would run after the advert and compare
        // the new counts with themselves.
        var before = Enumerable.Range(0, 4).Select(_ads.Profile.GetJoker).ToArray();

        _ads.Offer("double_reward_win_joker", 1, 2);
        _ads.WatchToTheEnd();

        Assert.Equal([before[0], before[1], before[2] + 1, before[3]], Enumerable.Range(0, 4).Select(_ads.Profile.GetJoker));
    }

    [Fact]
    public void The_extra_reward_popup_closes_at_a_tap()
    {
        _ads.Offer("double_reward_win_gold", 100);
        _ads.WatchToTheEnd();
        _ads.Host.Advance(PopupManager.OpenSeconds);

        _ads.Hearts.Click(PopupNames.ExtraAdReward, "Panel");

        Assert.False(_ads.Hearts.Popup(PopupNames.ExtraAdReward).ActiveSelf);
    }

    [Fact]
    public void A_doubled_game_reward_pays_it_again_into_the_gold_and_the_ranking_gold()
    {
        var rankingGold = _ads.Profile.GetRankingGold();

        _ads.Offer("double_reward", 300);
        _ads.WatchToTheEnd();

        Assert.Equal((300, 0, 0), _ads.Gained);
        Assert.Equal(rankingGold + 300, _ads.Profile.GetRankingGold());
        // The field holds twice the offer, 2 × 300 = 600, while gold and ranking gold each grow by
        // the 300 that is paid again.
        Assert.Equal(600, _ads.Manager.doubledReward);
    }

    [Fact]
    public void A_challenge_advert_counts_one_step_and_refreshes_the_open_challenges()
    {
        // Has to be in the scene before the reward arrives, since the manager looks for something
        // to refresh at that point.
        var challenges = OnMainScreen(new Challenges());
        var progress = _ads.Profile.GetChallengeProgress("challenge_8");

        _ads.Offer("challenge_8");
        _ads.WatchToTheEnd();

        Assert.Equal(progress + 1, _ads.Profile.GetChallengeProgress("challenge_8"));
        Assert.Equal(1, challenges.Starts);
    }

    [Fact]
    public void A_limitless_heart_advert_counts_on_the_open_popup()
    {
        var popup = _ads.Hearts.Open<Popup_LimitlessHeart>(LimitlessHeartLayout.Name);
        // The count runs down: one watched advert takes it from left to left - 1. The popup's own
        // button starts the advert here, so the popup itself must raise the overlay.
        var left = popup.adWatchCount;

        _ads.Hearts.Click(LimitlessHeartLayout.Name, "Panel/Body/WatchAdsButton");
        Assert.True(_ads.Overlay.ActiveSelf);
        _ads.WatchToTheEnd();

        Assert.Equal(left - 1, popup.adWatchCount);
        Assert.False(_ads.Overlay.ActiveSelf);
    }

    [Fact]
    public void The_need_heart_popup_gets_one_heart_from_a_watched_advert()
    {
        _ads.Hearts.Open<Popup_NeedHeart>(PopupNames.NeedHeart);

        _ads.Hearts.Click(PopupNames.NeedHeart, "Panel/Body/BuyHeartButton");
        Assert.True(_ads.Overlay.ActiveSelf);
        _ads.WatchToTheEnd();

        Assert.Equal((0, 0, 1), _ads.Gained);
        Assert.False(_ads.Overlay.ActiveSelf);
    }

    [Theory]
    [InlineData("limitless_heart")]
    [InlineData("challenge_8")]
    [InlineData("double_reward")]
    public void A_reward_whose_screen_is_not_up_changes_nothing_on_screen(string type)
    {
        var rankingGold = _ads.Profile.GetRankingGold();

        _ads.Offer(type, 300);
        _ads.WatchToTheEnd();

        Assert.Empty(_ads.Errors);
        Assert.False(_ads.Overlay.ActiveSelf);
        // A double_reward still pays its 300 into the ranking gold with no result screen to
        // update, whereas the other two types must leave that gold as it was.
        Assert.Equal(type == "double_reward" ? rankingGold + 300 : rankingGold, _ads.Profile.GetRankingGold());
    }

    [Fact]
    public void A_watched_advert_writes_each_step_in_order()
    {
        _ads.Offer("heart");
        _ads.WatchToTheEnd();

        // Keeps only the advert steps among the information lines. The reward line lacks the word
        // "reklam", so it needs the second condition. The expected five are loading, loaded,
        // opened, rewarded and closed, with the reward logged before the close.
        var lines = _ads.Logged(LogLevel.Information).Where(l => l.Contains("reklam") || l.Contains("ödüllendirildi")).ToList();
        Assert.Equal(5, lines.Count);
        Assert.Equal("Ödüllü reklam yükleniyor.", lines[0]);
        Assert.StartsWith("Ödüllü reklam yüklendi: simulated advert", lines[1]);
        Assert.Equal(["Ödüllü reklam tam ekran içerik açıldı.", "Kullanıcı ödüllendirildi. Tür: heart, miktar: 1", "Ödüllü reklam tam ekran içerik kapatıldı."], lines[2..]);
    }

    [Fact]
    public void Closing_the_advert_before_the_end_grants_nothing_hides_the_overlay_and_says_why()
    {
        _ads.Offer("heart");
        _ads.UntilAdvertPlays();
        _ads.Host.Advance(2f);

        _ads.CloseAdvert();
        _ads.Host.Advance(1f);

        Assert.Equal(AdsHost.Nothing, _ads.Gained);
        Assert.False(_ads.Overlay.ActiveSelf);
        Assert.Null(_ads.Host.Find(AdsHost.Advert));
        // The closing line is logged after an early close as well, so it does not show that a
        // reward was paid; the wallet and the text on screen tell the two endings apart.
        Assert.Contains("Ödüllü reklam tam ekran içerik kapatıldı.", _ads.Logged(LogLevel.Information));
        Assert.Contains(AdvertClosedEarly, _ads.Host.TextsOnScreen());
    }

    [Fact]
    public void Music_stops_for_the_advert_and_music_started_meanwhile_is_muted_then_given_back_its_volume()
    {
        var music = _ads.Audio.musicSource;
        _ads.Audio.PlayMusic("MainTheme", loop: true);
        var volume = music.Volume;
        // Guards the checks below: with a volume of zero to begin with, the later test for 0 would
        // pass without any muting.
        Assert.True(volume > 0);

        _ads.Offer("heart");
        _ads.UntilAdvertPlays();
        Assert.False(music.IsPlaying);

        // Music started again before the advert reports it opened: the opening mutes it.
        _ads.Audio.PlayMusic("MainTheme", loop: true);
        _ads.Host.Frame(2);
        Assert.Equal(0f, music.Volume);
        Assert.True(_ads.Audio.WasMusicPlayingBeforeAd());

        _ads.CloseAdvert();

        // The close alone gives the volume back; this advert never ran to its end.
        Assert.Equal(volume, music.Volume);
    }

    [Fact]
    public void Without_music_the_advert_leaves_the_volume_alone()
    {
        var volume = _ads.Audio.musicSource.Volume;

        _ads.Offer("heart");
        _ads.WatchToTheEnd();

        // No music was started, so the flag stays false and the volume has to come through the
        // opening and the closing unchanged.
        Assert.False(_ads.Audio.WasMusicPlayingBeforeAd());
        Assert.Equal(volume, _ads.Audio.musicSource.Volume);
    }

    [Fact]
    public void A_second_offer_while_the_first_loads_replaces_it_and_only_the_second_is_rewarded()
    {
        _ads.Offer("heart");
        // Half the load time keeps the first request unfinished when the second offer comes in.
        _ads.Host.Advance(_ads.Service.Settings.loadSeconds / 2);
        _ads.Offer("double_reward_win_gold", 100);

        _ads.WatchToTheEnd();
        // Gives a leftover first advert time to load, play and pay. One opening in the log and a
        // gain of 100 gold with no heart then show that it was dropped.
        _ads.Host.Advance(8f);

        Assert.Equal((100, 0, 0), _ads.Gained);
        Assert.Empty(_ads.Errors);
        Assert.Single(_ads.Logged(LogLevel.Information), "Ödüllü reklam tam ekran içerik açıldı.");
        // The manager's fields hold the latest offer, including the -1 that Offer passes when no
        // id is given.
        Assert.Equal(("double_reward_win_gold", 100, -1), (_ads.Manager.rewardType, _ads.Manager.rewardAmount, _ads.Manager.rewardId));
    }

    [Fact]
    public void A_second_offer_while_the_first_plays_ends_the_first_without_reward()
    {
        _ads.Offer("heart");
        _ads.UntilAdvertPlays();

        _ads.Offer("double_reward_win_diamond", 3);
        // WatchToTheEnd stops waiting as soon as Service.Playing is set, so the first advert must
        // have cleared before it is called; otherwise the old advert could be the one that is
        // timed.
        _ads.Host.Frame(2);
        _ads.WatchToTheEnd();

        Assert.Equal((0, 3, 0), _ads.Gained);
        // Neither the replaced advert nor the watched one was closed by the player.
        Assert.DoesNotContain(AdvertClosedEarly, _ads.Host.TextsOnScreen());
    }

    [Fact]
    public void A_failed_load_grants_nothing_hides_the_overlay_and_tells_the_player()
    {
        // Needs a host of its own, because AdsHost registers the settings while the app is being
        // configured. A share of 1 makes the load fail.
        using var ads = new AdsHost(new SimulatedAdSettings { loadFailureShare = 1 });

        ads.Offer("heart");
        ads.Host.Advance(1f);

        Assert.Equal(AdsHost.Nothing, ads.Gained);
        Assert.False(ads.Overlay.ActiveSelf);
        Assert.Null(ads.Service.Playing);
        Assert.Contains("Ödüllü reklam yüklenemedi: " + SimulatedAdvertising.NoFillMessage, ads.Logged(LogLevel.Error));
        Assert.Contains("No advert is available right now.", ads.Host.TextsOnScreen());
    }

    [Fact]
    public void An_advert_that_fails_to_open_grants_nothing_and_hides_the_overlay()
    {
        // Another advert of the service is already on screen.
        _ads.Service.LoadRewarded(SimulatedAdvertising.TestRewardedUnitId, (other, _) => other!.Show(() => { }));
        // Loaded directly from the service with an empty reward callback, the other advert pays
        // nothing itself, so a gain could only come from the manager's offer.
        _ads.UntilAdvertPlays();

        _ads.Offer("heart");
        _ads.Host.Advance(1f);

        Assert.False(_ads.Overlay.ActiveSelf);
        Assert.Contains("Ödüllü reklam tam ekran içerik açma hatası: Another advert is already on screen", _ads.Logged(LogLevel.Error));
        // Time runs on so that a reward paid late would still be noticed.
        _ads.Host.Advance(6f);
        Assert.Equal(AdsHost.Nothing, _ads.Gained);
    }

    /// <summary>
    /// The types are matched by exact text: "Heart" differs from "heart" in case, and "gold" is a
    /// prize name, not a reward type. The offer then loads the placeholder unit, which the service
    /// refuses with an error.
    /// </summary>
    [Theory]
    [InlineData("Heart")]
    [InlineData("gold")]
    [InlineData("")]
    public void An_unknown_reward_type_asks_for_the_placeholder_unit_and_fails(string type)
    {
        _ads.Offer(type);
        _ads.Host.Advance(1f);

        Assert.Equal(IAdvertisingService.PlaceholderUnitId, _ads.Manager.GetAdUnitIdByRewardType(type));
        Assert.Equal(AdsHost.Nothing, _ads.Gained);
        Assert.False(_ads.Overlay.ActiveSelf);
        Assert.Contains(_ads.Logged(LogLevel.Error), l => l.StartsWith("Ödüllü reklam yüklenemedi: ") && l.Contains("\"unused\""));
    }

    [Fact]
    public void Showing_with_nothing_loaded_loads_the_stored_offer_again()
    {
        _ads.Offer("double_reward_win_gold", 40);
        _ads.WatchToTheEnd();

        // The first advert is used up, so showing finds nothing ready and loads again from the
        // stored type and amount. Both adverts pay 40, which makes the 80 below.
        _ads.Manager.ShowRewardedAd();
        _ads.WatchToTheEnd();

        Assert.Contains("Ödüllü reklam hazır değil, yükleniyor...", _ads.Logged(LogLevel.Information));
        Assert.Equal((80, 0, 0), _ads.Gained);
    }

    public void Dispose() => _ads.Dispose();
}
