/*
 * Checks that closing the app during a slot draw or a wheel spin keeps both the payment and the
 * prize. Tune fixes the prizes, the test sets 10 diamonds and 1,000 gold in a MenuHost and starts
 * the draw or spin, and leaving the using block quits the app half-way. The balances are then read
 * from the data folder, which belongs to the test and outlives the host.
 */
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Shell.Popups;
using Trivia.Tests.Menu;

namespace Trivia.Tests.Shell.Lifecycle;

/// <summary>Quitting the whole app in the middle of a paid draw or spin: what the player paid for reaches the disk.</summary>
public sealed class OrderlyQuitTests : IDisposable
{
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-quit-").FullName;

    static MagicPopItem Gold(string sprite, int amount, int weight) =>
        new() { spriteName = sprite, itemAmount = amount, winProbabilityPercent = weight, localizedName = "prize_gold", functionName = "UnlockGold", canDoubleReward = true };

    // The diamond box can only give its second prize, 25,000 gold; every slice of the wheel is 2,500 gold.
    static void Tune(App app)
    {
        app.Services.Register(new MagicPopConfig
        {
            diamondBoxItems = [Gold("gold_1", 100, 0), Gold("gold_3", 25_000, 100), Gold("gold_2", 300, 0), Gold("diamond_1", 400, 0)],
            goldBoxItems = [Gold("gold_1", 10, 1), Gold("gold_2", 20, 1), Gold("gold_3", 30, 1)],
            diamondCost = 5,
            goldCost = 10_000,
        });
        // Eight equal slices make the prize the same wherever the wheel would stop.
        app.Services.Register(new FortuneWheel { items = [.. Enumerable.Range(0, 8).Select(_ => new WheelSlice { id = "gold", sprite = "gold_2", amount = 2_500 })] });
    }

    static void DrawOnTheSlot(MenuHost menu)
    {
        menu.Popups.OpenPopup(PopupNames.Slot);
        var slot = menu.PopupComponent<Popup_Slot>(PopupNames.Slot);
        slot.DoStart(PrizeBox.Diamond);
        menu.Host.Frame();
        slot.StartSpin();
        menu.Host.Advance(1f);
        // Guards the point of the test: a draw that had already ended would say nothing about
        // quitting in the middle.
        Assert.True(slot._spinning);
    }

    static void SpinTheWheel(MenuHost menu)
    {
        menu.Popups.OpenPopup(PopupNames.SpinWheel);
        menu.Host.Advance(1f);
        // The full name is needed because the short one means the configuration type registered in
        // Tune.
        var wheel = menu.PopupComponent<Trivia.Rewards.Wheel.FortuneWheel>(PopupNames.SpinWheel);
        wheel.Spin();
        menu.Host.Advance(1f);
        Assert.NotNull(wheel.spinSequence);
    }

    // (what is under way when the app quits, diamonds then gold on the disk afterwards)
    public static TheoryData<string, int, int> Paid => new()
    {
        { "slot draw", 5, 26_000 },
        { "wheel spin", 10, 3_500 },
    };

    /// <summary>
    /// The slot draw leaves 10 - 5 = 5 diamonds and 1,000 + 25,000 = 26,000 gold. The wheel spin
    /// leaves the 10 diamonds alone and gives 1,000 + 2,500 = 3,500 gold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paid))]
    public void Quitting_in_the_middle_saves_the_paid_prize(string underWay, int diamonds, int gold)
    {
        using (var menu = new MenuHost(dataFolder: _dataFolder, afterBoot: Tune).BootToMainScene())
        {
            menu.Profile.SetDiamonds(10);
            menu.Profile.SetGold(1_000);
            menu.Host.Advance(5f);
            if (underWay == "slot draw") DrawOnTheSlot(menu);
            else SpinTheWheel(menu);
        }

        var saved = PrefsStore.InFolder(_dataFolder);
        Assert.Equal((diamonds, gold), (saved.GetInt(ProfileKeys.Diamonds), saved.GetInt(ProfileKeys.Gold)));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
