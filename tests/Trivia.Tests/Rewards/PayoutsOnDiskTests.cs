/*
 * Runs each listed payout in the app with simulated adverts and compares the preferences in memory
 * with a fresh read of their file, frame after frame. The payout table gives the action that
 * starts a payment and the keys it must have changed by the end. Watched lists the keys to
 * compare, Read turns them into sorted text values, and Differences words a mismatch for the
 * failure message. The starting balances are flushed first, so that the comparison begins with
 * file and memory in agreement.
 */
using Trivia.Menu.Main;
using Trivia.Platform.Ads;
using Trivia.Platform.Storage;
using Trivia.Profile.Hearts.Popups;
using Trivia.Profile.Store;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Popups;
using Trivia.Tests.Ads;

namespace Trivia.Tests.Rewards;

/// <summary>
/// Every payout of the real app, watched frame by frame: at each frame the preferences file holds
/// what the player owns in memory, so a kill at any moment loses no prize and leaves no counter
/// to pay twice.
/// </summary>
public sealed class PayoutsOnDiskTests
{
    /// <summary>
    /// Pay only starts the payout; the frame loop carries it to its end. Changes names keys that
    /// must differ afterwards, and each has to be among the watched keys or its lookup throws.
    /// </summary>
    static readonly Dictionary<string, (Action<AdsHost> Pay, string[] Changes)> Payouts = new()
    {
        ["challenge claim"] = (app =>
        {
            // The progress is raised inside the action, after the starting values were read, so
            // the counters' own writes are watched along with the claim.
            app.Profile.IncreaseChallengeProgress("challenge_7", 50);
            app.Profile.IncreaseChallengeProgress("challenge_2", 5);
            app.Hearts.Open<Popup_Challenges>(PopupNames.Challenges).ClaimRewards();
        }, [ProfileKeys.Gold, ProfileKeys.Diamonds, "challenge_7", "challenge_2"]),
        ["fortune wheel spin"] = (app => app.Hearts.Open<FortuneWheel>(PopupNames.SpinWheel).Spin(), [ProfileKeys.LastSpinTime]),
        ["gold box draw"] = (app => Draw(app, PrizeBox.Gold), [ProfileKeys.Gold, "challenge_6"]),
        ["diamond box draw"] = (app => Draw(app, PrizeBox.Diamond), [ProfileKeys.Diamonds, "challenge_5"]),
        ["first win gift"] = (app => app.MainScreen.GetComponentInChildren<StartMenuManager>()!.OnFirstWinPanelButtonClick(), [ProfileKeys.Diamonds]),
        ["doubled result advert"] = (app => app.Offer("double_reward", 500), [ProfileKeys.Gold, ProfileKeys.RankingGold]),
        ["doubled gold advert"] = (app => app.Offer("double_reward_win_gold", 700), [ProfileKeys.Gold]),
        ["doubled diamond advert"] = (app => app.Offer("double_reward_win_diamond", 6), [ProfileKeys.Diamonds]),
        ["doubled joker advert"] = (app => app.Offer("double_reward_win_joker", 2, 1), ["joker_double_answer"]),
        ["heart advert"] = (app => app.Offer("heart"), [ProfileKeys.Hearts]),
        ["challenge advert"] = (app => app.Offer("challenge_8"), ["challenge_8"]),
        ["limitless heart advert"] = (app =>
        {
            app.Hearts.Open<Popup_LimitlessHeart>(LimitlessHeartLayout.Name);
            app.Offer(Popup_LimitlessHeart.RewardType);
        }, [ProfileKeys.LimitlessHeartReward]),
        ["last limitless heart advert"] = (app =>
        {
            // The counter is set to 1 so that this advert is the one that completes the reward,
            // and flushed so that this setup is not itself left waiting to be saved.
            app.Hearts.Prefs.SetInt(ProfileKeys.LimitlessHeartReward, 1);
            app.Hearts.Prefs.Flush();
            app.Hearts.Open<Popup_LimitlessHeart>(LimitlessHeartLayout.Name);
            app.Offer(Popup_LimitlessHeart.RewardType);
        }, [ProfileKeys.LimitlessHeartEndTime, ProfileKeys.Hearts]),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the action and keys itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Payouts.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void At_every_frame_of_a_payout_the_file_holds_what_the_player_owns(string payout)
    {
        using var app = new AdsHost(new SimulatedAdSettings { loadSeconds = 0.1f, advertSeconds = 1f });
        var prefs = app.Hearts.Prefs;
        // The starting gold and diamonds are there to pay for the box draws.
        app.Profile.UpdateGold(250_000);
        app.Profile.UpdateDiamonds(20);
        prefs.Flush();
        var keys = Watched(app);
        var before = Read(prefs, keys);
        var (pay, changes) = Payouts[payout];

        pay(app);
        // Long enough for an advert, a spin or a draw to end, and for any save held back to be due.
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            // Writes under way are waited for before the file is read, so a half-finished write is
            // not taken for a lost prize.
            prefs.WaitForWrites();
            // A new store is opened on the same path at each frame, so the values come from the
            // file and not from the running app's memory.
            var disk = Read(new PrefsStore(prefs.FilePath), keys);
            var memory = Read(prefs, keys);
            // Both sides are sorted by key, so comparing them in sequence compares like with like.
            // The first comparison comes before any frame has run after the payout began.
            Assert.True(memory.SequenceEqual(disk), $"Frame {frame}: {Differences(memory, disk)}");
            app.Host.Frame();
        }

        var after = Read(prefs, keys);
        // Without this, a payout that never happened would pass, as file and memory would agree on
        // unchanged values.
        Assert.All(changes, key => Assert.NotEqual(before[key], after[key]));
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The box must be chosen by DoStart before the spin starts. StartSpin is called directly,
    /// without a click on the play button.
    /// </summary>
    static void Draw(AdsHost app, int box)
    {
        var slot = app.Hearts.Open<Popup_Slot>(PopupNames.Slot);
        slot.DoStart(box);
        slot.StartSpin();
    }

    // All the player can be paid: money, hearts, jokers, challenge counters, spins, limitless state, owned items.
    static string[] Watched(AdsHost app)
    {
        var profile = app.Profile;
        var records = app.Hearts.Manager;
        // Jokers and challenges are watched under the codes in their config, and owned items by
        // position from zero: three pets would give the keys for 0, 1 and 2. Items added to the
        // config are thus watched without a change here.
        return
        [
            ProfileKeys.Gold, ProfileKeys.RankingGold, ProfileKeys.Diamonds, ProfileKeys.Hearts, ProfileKeys.LastSpinTime,
            ProfileKeys.LimitlessHeartEndTime, ProfileKeys.LimitlessHeartReward,
            .. records.gameConfig.jokerItems.Select(joker => joker.jokerCode),
            .. profile.challengeConfig.items.Select(item => item.challengeCode),
            .. Enumerable.Range(0, records.playerData.avatarItems.Count).Select(ProfileKeys.AvatarUnlocked),
            .. Enumerable.Range(0, records.playerData.petItems.Count).Select(ProfileKeys.PetUnlocked),
            .. Enumerable.Range(0, records.playerData.iconItems.Count).Select(ProfileKeys.IconUnlocked),
        ];
    }

    /// <summary>
    /// A key may hold a number or a text, so both readings are joined. An absent key reads "none",
    /// which keeps it apart from a stored zero. Distinct is needed because ToDictionary throws on a
    /// repeated key.
    /// </summary>
    static SortedDictionary<string, string> Read(PrefsStore prefs, string[] keys) =>
        new(keys.Distinct().ToDictionary(key => key, key => prefs.HasKey(key) ? $"{prefs.GetInt(key)}|{prefs.GetString(key)}" : "none"));

    /// <summary>
    /// Both dictionaries must come from the same key list, as each memory key is looked up directly
    /// on the disk side.
    /// </summary>
    static string Differences(IDictionary<string, string> memory, IDictionary<string, string> disk) =>
        string.Join(", ", memory.Where(pair => disk[pair.Key] != pair.Value).Select(pair => $"{pair.Key} is {pair.Value} in memory, {disk[pair.Key]} on disk"));
}
