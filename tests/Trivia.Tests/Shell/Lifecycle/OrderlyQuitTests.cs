using Trivia.Data;
using Trivia.Platform.Storage;
using Trivia.Profile;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Shell.Popups;
using Trivia.Tests.Menu;

namespace Trivia.Tests.Shell.Lifecycle;

/// <summary>Quitting the whole app in the middle of a paid draw: what the player paid for reaches the disk.</summary>
public sealed class OrderlyQuitTests : IDisposable
{
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-quit-").FullName;

    static MagicPopItem Gold(string sprite, int amount, int weight) =>
        new() { spriteName = sprite, itemAmount = amount, winProbabilityPercent = weight, localizedName = "prize_gold", functionName = "UnlockGold", canDoubleReward = true };

    // The diamond box can only give its second prize, 25,000 gold.
    static readonly MagicPopConfig Boxes = new()
    {
        diamondBoxItems = [Gold("gold_1", 100, 0), Gold("gold_3", 25_000, 100), Gold("gold_2", 300, 0), Gold("diamond_1", 400, 0)],
        goldBoxItems = [Gold("gold_1", 10, 1), Gold("gold_2", 20, 1), Gold("gold_3", 30, 1)],
        diamondCost = 5,
        goldCost = 10_000,
    };

    [Fact]
    public void Quitting_during_a_slot_draw_saves_the_paid_prize()
    {
        using (var menu = new MenuHost(dataFolder: _dataFolder, afterBoot: app => app.Services.Register(Boxes)).BootToMainScene())
        {
            menu.Profile.SetDiamonds(10);
            menu.Profile.SetGold(1_000);
            menu.Host.Advance(5f);
            menu.Popups.OpenPopup(PopupNames.Slot);
            var slot = menu.PopupComponent<Popup_Slot>(PopupNames.Slot);
            slot.DoStart(PrizeBox.Diamond);
            menu.Host.Frame();
            slot.StartSpin();
            menu.Host.Advance(1f);
            Assert.True(slot._spinning);
        }

        var saved = PrefsStore.InFolder(_dataFolder);
        Assert.Equal(5, saved.GetInt(ProfileKeys.Diamonds));
        Assert.Equal(26_000, saved.GetInt(ProfileKeys.Gold));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
