/*
 * Drives the box page in the booted game through real clicks and simulated time. Start sets the
 * balances, adds the page to the main screen and returns both host and page; the tests then click
 * an open button and advance the clock through the shake, the opened chest and the reel popup.
 * Opening a box only checks the balance, and the price is taken when the reel is played. Index 0
 * is the diamond box and index 1 the gold box throughout.
 */
using Trivia.Data;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Rewards.MagicPop;

/// <summary>The box page: prices, the affordability check, the shake, the info taps and the reel it opens.</summary>
public sealed class MagicPopPageTests
{
    const string Page = "MainScene/MagicPop/BGPanel/Boxes/";

    /// <summary>
    /// The balances are set before the page is built, and one frame runs afterwards so that the
    /// page is live before the first click. The caller owns the returned host and must dispose it,
    /// which the tests do with a using declaration.
    /// </summary>
    static (PrizesHost Prizes, Trivia.Rewards.MagicPop.MagicPop Page) Start(int diamonds, int gold = 0)
    {
        var prizes = new PrizesHost();
        prizes.Profile.SetDiamonds(diamonds);
        prizes.Profile.SetGold(gold);
        var page = prizes.MainScreen.Add(MagicPopLayout.Build()).GetComponent<Trivia.Rewards.MagicPop.MagicPop>()!;
        prizes.Host.Frame();
        return (prizes, page);
    }

    [Fact]
    public void The_open_buttons_show_each_box_price_with_thousands()
    {
        var (prizes, page) = Start(diamonds: 0);
        using var _ = prizes;
        var config = prizes.Manager.magicPopConfig;

        Assert.Equal(GameManager.DivideIntoThousands(config.diamondCost), page.cells[0].Price.Value);
        Assert.Equal(GameManager.DivideIntoThousands(config.goldCost), page.cells[1].Price.Value);
        Assert.Equal(2, page.boxes.Count);
    }

    [Fact]
    public void Without_the_diamonds_the_diamond_box_opens_the_need_popup_and_does_not_shake()
    {
        var (prizes, page) = Start(diamonds: 0);
        using var _ = prizes;
        // The resting position is the evidence for the shake: at the same 0.2 seconds an
        // affordable box has moved away from it, so equality here means that no shake began.
        var rest = page.boxes[0].LocalPosition;

        prizes.Host.Click(Page + "DiamondBox/OpenButton");
        prizes.Host.Advance(0.2f);

        Assert.True(prizes.IsOpen(PopupNames.NeedDiamond));
        Assert.False(page.isBoxOpening);
        Assert.Equal(rest, page.boxes[0].LocalPosition);
        Assert.DoesNotContain("BoxOpening", prizes.SoundsPlayed);
    }

    [Fact]
    public void An_affordable_box_shakes_opens_and_brings_up_its_reel_without_paying()
    {
        var (prizes, page) = Start(diamonds: 0);
        using var _ = prizes;
        var goldCost = prizes.Manager.magicPopConfig.goldCost;
        // The gold is set after the page was built with none, and to exactly the price. The check
        // must therefore read the balance at the click and accept a purse equal to the cost.
        prizes.Profile.SetGold(goldCost);
        var rest = page.boxes[1].LocalPosition;

        prizes.Host.Click(Page + "GoldBox/OpenButton");
        prizes.Host.Advance(0.2f);
        Assert.True(page.isBoxOpening);
        Assert.NotEqual(rest, page.boxes[1].LocalPosition);
        // The grid layout is off while the box is being moved and must be on again once the
        // opening ends.
        Assert.False(page.gridParent.GetComponent<GridLayout>()!.Enabled);
        Assert.Contains("BoxOpening", prizes.SoundsPlayed);

        // At 0.7 seconds in all the shake is over and the box is back at rest with its open
        // picture. Only the part of the sprite name after the last slash is compared.
        prizes.Host.Advance(0.5f);
        Assert.Equal(rest, page.boxes[1].LocalPosition);
        Assert.Equal("1_gold", page.boxes[1].GetComponent<Image>()!.Sprite!.Name.Split('/')[^1]);
        Assert.True(page.cells[1].OpenedEffect.ActiveSelf);

        // At 1.8 seconds in all the opening has ended and the reel popup is up. The gold still
        // equals the price, since nothing is paid before play is pressed.
        prizes.Host.Advance(1.1f);
        Assert.False(page.isBoxOpening);
        Assert.True(page.gridParent.GetComponent<GridLayout>()!.Enabled);
        Assert.Contains("PointerHit", prizes.SoundsPlayed);
        Assert.True(prizes.IsOpen(PopupNames.Slot));
        Assert.Equal("Gold Box", prizes.Popup(PopupNames.Slot).GetComponent<Popup_Slot>()!.textTitle.Value);
        Assert.Equal(goldCost, prizes.Profile.GetGold());
    }

    [Fact]
    public void From_the_box_page_to_a_granted_prize_by_clicks()
    {
        var (prizes, _) = Start(diamonds: 0);
        using var __ = prizes;
        var goldCost = prizes.Manager.magicPopConfig.goldCost;
        // The 15000 on top of the price is what must be left after paying, whatever the draw
        // brings.
        var purse = goldCost + 15000;
        prizes.Profile.SetGold(purse);

        prizes.Host.Click(Page + "GoldBox/OpenButton");
        // Two seconds outlast the opening, so the play button can be clicked; the six seconds
        // after it let the reel finish and reveal the prize.
        prizes.Host.Advance(2f);
        prizes.Click(PopupNames.Slot, "Panel/Body/PlayButton");
        prizes.Host.Advance(6f);

        var prize = prizes.ShownPrize!;
        Assert.Contains(prizes.Manager.magicPopConfig.goldBoxItems, item => item.spriteName == prize.spriteName);
        var paid = purse - goldCost;
        // The draw may land on any item of the gold box, so the expected balance follows the prize
        // shown. A gold prize of 500 would leave 15500, and any other kind leaves 15000.
        Assert.Equal(prize.functionName == "UnlockGold" ? paid + prize.itemAmount : paid, prizes.Profile.GetGold());
        Assert.True(prizes.IsOpen(PopupNames.WinReward));
    }

    [Fact]
    public void While_one_box_shakes_the_other_open_button_does_nothing_but_its_info_still_shows()
    {
        // Both currencies are stocked so that the second click is held back by the running shake,
        // not by an empty purse.
        var (prizes, page) = Start(diamonds: 50, gold: 50000);
        using var _ = prizes;

        prizes.Host.Click(Page + "DiamondBox/OpenButton");
        prizes.Host.Frame();
        var goldRest = page.boxes[1].LocalPosition;
        prizes.Host.Click(Page + "GoldBox/OpenButton");
        prizes.Host.Advance(0.3f);
        Assert.Equal(goldRest, page.boxes[1].LocalPosition);

        // This clicks the box itself, not its open button, and the info popup must come up
        // although the other box is still opening.
        prizes.Host.Click(Page + "GoldBox");
        prizes.Host.Advance(0.1f);
        Assert.True(prizes.IsOpen(PopupNames.Info));
        var info = prizes.Popup(PopupNames.Info).GetComponent<Popup_Info>()!.infoText.Value;
        Assert.Equal(prizes.Manager.GetLocalizedValue("info_box_1"), info);
        // Guards against the comparison above passing because both texts are empty.
        Assert.NotEmpty(info);
    }

    [Fact]
    public void The_won_item_popup_shows_a_copy_of_the_won_view()
    {
        using var prizes = new PrizesHost();
        var reward = prizes.Popup(PopupNames.MagicPopReward).GetComponent<Popup_MagicPopReward>()!;
        var won = PopItemLayout.Build();
        won.GetComponent<PopsItem>()!.SetItem(new MagicPopItem { spriteName = "pet_02", itemAmount = 1, localizedName = "prize_pet", functionName = "UnlockPet", itemId = 1 }, true);

        reward.SetupRewardGrid(won);
        // The second call is deliberate: the grid must still hold a single view, so setting up
        // replaces the earlier copy instead of adding to it.
        reward.SetupRewardGrid(won);

        Assert.Equal(1, reward.rewardGridParent.ChildCount);
        Assert.Equal(won.GetComponent<PopsItem>()!.ToItem(), reward.rewardGridParent.GetChild(0).GetComponent<PopsItem>()!.ToItem());
    }
}
