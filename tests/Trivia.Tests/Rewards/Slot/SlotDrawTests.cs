/*
 * Plays the slot popup through a PrizesHost, which supplies the profile, the popups, a record of
 * sounds and vibrations, and control over time. Open prepares the balances and the popup; a test
 * then starts a draw by button or by StartSpin, advances the host and compares balances, reel
 * order and open popups. Small helpers read the reel and the price area from the node tree. Most
 * results are exact numbers because the diamond box of the shared Boxes config can yield only one
 * prize. Interrupted draws get their own tests, since a paid draw must still deliver its prize
 * once.
 */
using Trivia.Data;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Popups;
using Trivia.Tests.Rewards.MagicPop;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards.Slot;

/// <summary>A draw on the reel: paying, the slowing ticks, the prize on the win line, granting and handing it on.</summary>
public sealed class SlotDrawTests
{
    /// <summary>
    /// Seconds that cover a whole draw: the turn of the reel, the stop and the opening of the prize
    /// popup. Tests that advance by it expect the draw to be completely finished.
    /// </summary>
    const float WholeDraw = 6f;

    /// <summary>
    /// Makes a prize that pays gold whatever its sprite is called, so "diamond_1" is a gold prize
    /// too. The sprite name serves to tell the reel positions apart.
    /// </summary>
    static MagicPopItem Gold(string sprite, int amount, int weight) =>
        new() { spriteName = sprite, itemAmount = amount, winProbabilityPercent = weight, localizedName = "prize_gold", functionName = "UnlockGold", canDoubleReward = true };

    // Only the second prize can be drawn.
    static readonly MagicPopConfig Boxes = new()
    {
        diamondBoxItems = [Gold("gold_1", 100, 0), Gold("gold_2", 200, 100), Gold("gold_3", 300, 0), Gold("diamond_1", 400, 0)],
        goldBoxItems = [Gold("gold_1", 10, 1), Gold("gold_2", 20, 1), Gold("gold_3", 30, 1)],
        diamondCost = 1,
        goldCost = 100,
    };

    /// <summary>
    /// Both balances are set outright before the popup opens, so tests can expect absolute totals
    /// instead of differences. The caller owns the returned host and has to dispose it. The frame
    /// after DoStart lets the popup settle before anything is read.
    /// </summary>
    static (PrizesHost Prizes, Popup_Slot Slot) Open(int box, int diamonds = 0, int gold = 0)
    {
        var prizes = new PrizesHost(Boxes);
        prizes.Profile.SetDiamonds(diamonds);
        prizes.Profile.SetGold(gold);
        var slot = prizes.Open<Popup_Slot>(PopupNames.Slot);
        slot.DoStart(box);
        prizes.Host.Frame();
        return (prizes, slot);
    }

    /// <summary>The prizes on the reel, as its grid lays them out.</summary>
    static List<PopsItem> Reel(Popup_Slot slot) => [.. slot.gridParent.Children.Select(view => view.GetComponent<PopsItem>()!)];

    static string[] ReelSprites(Popup_Slot slot) => [.. Reel(slot).Select(view => view.SpriteNames)];

    /// <summary>
    /// Looks the frame up by its node name; Single makes the test fail if that name is missing or
    /// appears twice.
    /// </summary>
    static bool WinLineShown(Popup_Slot slot) => slot.Node.Descendants().Single(node => node.Name == "WinningFrame").ActiveSelf;

    /// <summary>
    /// The price area is the button's second child. Its own children are read by index: 0 is the
    /// amount, 1 is shown for the diamond box and 2 for the gold box, so reordering them in the
    /// layout breaks these tests.
    /// </summary>
    static Node PriceArea(Popup_Slot slot) => slot.playButton.Node.GetChild(1);

    [Fact]
    public void Opening_the_diamond_box_lays_out_its_prizes_title_and_price()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond);
        using var _ = prizes;

        Assert.Equal(["gold_1", "gold_2", "gold_3", "diamond_1"], ReelSprites(slot));
        Assert.Equal("Diamond Box", slot.textTitle.Value);
        Assert.Equal("1", PriceArea(slot).GetChild(0).GetComponent<Text>()!.Value);
        Assert.True(PriceArea(slot).GetChild(1).ActiveSelf);
        Assert.False(PriceArea(slot).GetChild(2).ActiveSelf);
        // The names are easy to mix up: slotHighs gives the height of the grid and slotHeights its
        // vertical position. The diamond box uses entry 0 of both.
        Assert.Equal(slot.slotHighs[0], slot.gridParent.Size.Y);
        Assert.Equal(slot.slotHeights[0], slot.gridParent.LocalPosition.Y);
        Assert.False(WinLineShown(slot));
    }

    [Fact]
    public void The_gold_box_shows_its_gold_price_with_the_coin()
    {
        var (prizes, slot) = Open(PrizeBox.Gold);
        using var _ = prizes;

        Assert.Equal("Gold Box", slot.textTitle.Value);
        Assert.Equal("100", PriceArea(slot).GetChild(0).GetComponent<Text>()!.Value);
        Assert.False(PriceArea(slot).GetChild(1).ActiveSelf);
        Assert.True(PriceArea(slot).GetChild(2).ActiveSelf);
        Assert.Equal(3, Reel(slot).Count);
    }

    [Theory]
    [InlineData(PrizeBox.Diamond, "5")]
    [InlineData(PrizeBox.Gold, "200,000")]
    public void The_package_price_fits_the_play_button_on_one_line(int box, string price)
    {
        // Runs on the host's own prize config instead of Boxes, because the question is whether
        // the prices that come with it fit the button.
        using var prizes = new PrizesHost();
        var slot = prizes.Open<Popup_Slot>(PopupNames.Slot);
        slot.DoStart(box);
        prizes.Host.Frame();

        var amount = PriceArea(slot).GetChild(0).GetComponent<Text>()!;
        Assert.Equal(price, amount.Value);
        // A wrapped price would give more than one line here. The width is checked separately,
        // because a single line can still be wider than its box.
        Assert.Equal([price], amount.Lines().Select(line => line.Text));
        Assert.True(amount.Lines()[0].Box.Width <= amount.Node.Width, $"{price} is {amount.Lines()[0].Box.Width} wide in a box of {amount.Node.Width}");
    }

    [Fact]
    public void A_draw_pays_once_ticks_slower_and_slower_and_grants_the_prize_on_the_win_line()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 2);
        using var _ = prizes;
        var challenge = prizes.Profile.GetChallengeProgress("challenge_5");

        // The second click falls into the running draw and must be ignored. Only one of the two
        // diamonds is gone afterwards and the challenge has moved by one.
        prizes.Click(PopupNames.Slot, "Panel/Body/PlayButton");
        prizes.Click(PopupNames.Slot, "Panel/Body/PlayButton");
        Assert.True(slot._spinning);
        Assert.False(slot.playButton.Interactable);
        Assert.Equal(1, prizes.Profile.GetDiamonds());
        Assert.Equal(challenge + 1, prizes.Profile.GetChallengeProgress("challenge_5"));

        // Eleven tick gaps, 0.1 s growing by 0.02 s each, add up to 2.2 s and twelve to 2.52 s.
        // With the first tick at the start, twelve fit into the 2.4 s turn.
        prizes.Host.Advance(WholeDraw);

        // Ticks 0.1, 0.12, 0.14 … s apart while the reel turns for 2.4 s.
        Assert.Equal(12, prizes.SoundsPlayed.Count(s => s == Popup_Slot.TickSound));
        Assert.Contains(Popup_Slot.RewardSound, prizes.SoundsPlayed);
        // The reel held gold_1, gold_2, gold_3, diamond_1 and gold_2 was drawn. Everything moves
        // on by one position, with the last wrapping to the front, so that gold_2 stands at index
        // 2, the win line.
        Assert.Equal(["diamond_1", "gold_1", "gold_2", "gold_3"], ReelSprites(slot));
        var winner = Reel(slot)[2];
        Assert.True(winner.IsSelected());
        Assert.True(WinLineShown(slot));
        Assert.Equal(200, prizes.Profile.GetGold());
        // The gold is already in the profile at this point, yet the cash sound has not played; the
        // draw itself must grant silently.
        Assert.DoesNotContain("CashOut", prizes.SoundsPlayed);
        Assert.Equal(winner.ToItem(), prizes.ShownPrize);
        Assert.False(slot._spinning);
        Assert.True(slot.playButton.Interactable);
        Assert.Contains("lucky_box_played_diamond", File.ReadAllText(Path.Combine(prizes.Host.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void Claiming_the_prize_lights_the_reel_celebration_again()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 1);
        using var _ = prizes;
        slot.StartSpin();
        prizes.Host.Advance(WholeDraw);
        Assert.False(slot.winningEffect.ActiveSelf);

        // The effect is off once the draw has finished, so finding it active after this call shows
        // that claiming is what lights it.
        prizes.Reveal.ClaimReward();

        Assert.True(slot.winningEffect.ActiveSelf);
    }

    [Fact]
    public void The_views_blur_while_the_reel_turns_and_come_back_sharp()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 1);
        using var _ = prizes;
        var view = Reel(slot)[0].Node;

        slot.StartSpin();
        prizes.Host.Advance(1f);
        Assert.True(view.Scale.Y > 1f);
        Assert.True(view.GetComponent<CanvasGroup>()!.Alpha < 1f);

        prizes.Host.Advance(WholeDraw);
        Assert.Equal(System.Numerics.Vector2.One, view.Scale);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.Alpha);
        // A scale set by hand must survive the next frame. If the slot still wrote the blur's
        // scale after the stop, it would overwrite the 2 with 1.
        view.Scale = new(2f);
        prizes.Host.Frame();
        Assert.Equal(new System.Numerics.Vector2(2f), view.Scale);
    }

    [Fact]
    public void Two_diamonds_pay_for_two_draws_and_the_third_press_opens_the_need_popup()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 2);
        using var _ = prizes;

        for (var draw = 0; draw < 2; draw++)
        {
            slot.StartSpin();
            prizes.Host.Advance(WholeDraw);
        }
        // Switched on by hand so that the refused draw has something to turn off; otherwise the
        // last check would pass without proving anything.
        slot.winningEffect.SetActive(true);
        slot.StartSpin();
        prizes.Host.Advance(0.5f);

        Assert.Equal(0, prizes.Profile.GetDiamonds());
        Assert.Equal(2 * 200, prizes.Profile.GetGold());
        Assert.True(prizes.IsOpen(PopupNames.NeedDiamond));
        Assert.False(slot._spinning);
        Assert.False(slot.winningEffect.ActiveSelf);
    }

    [Fact]
    public void The_gold_box_takes_gold_and_counts_its_own_challenge()
    {
        var (prizes, slot) = Open(PrizeBox.Gold, gold: 150);
        using var _ = prizes;
        var challenge = prizes.Profile.GetChallengeProgress("challenge_6");

        // The price and the prize are taken and granted as the draw starts; its stop adds nothing.
        slot.StartSpin();
        // Read before any time passes. If the grant were moved to the end of the draw, this value
        // would be 50 and the comparison below would fail.
        var gold = prizes.Profile.GetGold();
        Assert.Equal(challenge + 1, prizes.Profile.GetChallengeProgress("challenge_6"));
        prizes.Host.Advance(WholeDraw);

        var won = prizes.ShownPrize!;
        // One comparison covers two moments: the balance after the draw and the one taken at its
        // start must both be 150 - 100 plus the prize. A prize of 20 gives 70 for both.
        Assert.Equal((50 + won.itemAmount, gold), (prizes.Profile.GetGold(), 50 + won.itemAmount));
        // The largest prize is 30, so at most 80 gold is left, less than the cost of 100. The
        // second draw is therefore refused whichever prize came up.
        slot.StartSpin();
        Assert.True(prizes.IsOpen(PopupNames.NeedGold));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_prize_vibrates_as_it_lands_unless_vibration_is_off(bool vibration, int vibrations)
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 1);
        using var _ = prizes;
        prizes.Manager.settingsConfig.SetVibrationEnabled(vibration);

        slot.StartSpin();
        // Starting the draw must not vibrate, even though the prize is already decided; the
        // vibration belongs to the landing.
        Assert.Equal(0, prizes.Vibration.Count);
        prizes.Host.Advance(WholeDraw);

        Assert.Equal(vibrations, prizes.Vibration.Count);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    public void The_reel_refuses_to_close_while_it_turns_by_button_and_by_escape_alike(string way)
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 1);
        using var _ = prizes;
        // Waits longer than a popup needs to close, so a popup that is still open afterwards has
        // refused and is not merely on its way out.
        void TryToClose()
        {
            if (way == "escape") prizes.Host.PressKey(Key.Escape);
            else prizes.Click(PopupNames.Slot, "Panel/CloseButton");
            prizes.Host.Advance(PopupManager.CloseSeconds + 0.1f);
        }

        slot.StartSpin();
        prizes.Host.Advance(1f);
        TryToClose();
        Assert.True(prizes.IsOpen(PopupNames.Slot));
        Assert.True(slot._spinning);

        prizes.Host.Advance(WholeDraw);
        // The prize popup opened by the finished draw is closed first, so that the next attempt is
        // aimed at the slot alone.
        prizes.Host.Popups().ClosePopup(PopupNames.WinReward);
        prizes.Host.Advance(PopupManager.CloseSeconds + 0.1f);
        TryToClose();
        Assert.False(prizes.IsOpen(PopupNames.Slot));
        // One diamond spent and one prize of 200 received: neither the refused attempt nor the
        // real close changes the balance.
        Assert.Equal((0, 200), (prizes.Profile.GetDiamonds(), prizes.Profile.GetGold()));
    }

    // The prize is granted about 4.1 s into a draw and its popup opens half a second later.
    [Theory]
    [InlineData(1f, "hidden")]
    [InlineData(1f, "destroyed")]
    [InlineData(4.3f, "hidden")]
    [InlineData(4.3f, "destroyed")]
    public void A_draw_cut_short_grants_its_prize_once_and_a_toast_announces_it(float seconds, string how)
    {
        var (prizes, slot) = Open(PrizeBox.Diamond, diamonds: 1);
        using var _ = prizes;
        var popup = prizes.Popup(PopupNames.Slot);

        slot.StartSpin();
        prizes.Host.Advance(seconds);
        // Two ways to lose the popup: destroying it, after which it cannot be shown again, and
        // hiding it, after which it can. Both have to settle the draw.
        if (how == "destroyed") popup.Destroy();
        else popup.SetActive(false);
        prizes.Host.Frame();

        Assert.Equal((0, 200), (prizes.Profile.GetDiamonds(), prizes.Profile.GetGold()));
        Assert.False(slot._spinning);
        Assert.Contains("You got a prize! Gold (x200)", prizes.Host.TextsOnScreen());

        // Settling again, or the rest of the draw's time, pays nothing more.
        if (how == "hidden")
        {
            // Hides the popup a second time, which runs the settling again; only a draw still
            // pending may pay, and there is none left.
            popup.SetActive(true);
            popup.SetActive(false);
        }
        prizes.Host.Advance(WholeDraw);
        Assert.Equal((0, 200), (prizes.Profile.GetDiamonds(), prizes.Profile.GetGold()));
        // The toast takes the place of the prize popup, so the part of the draw that would have
        // opened it must not run after the interruption.
        Assert.Null(prizes.ShownPrize);
    }

    [Fact]
    public void Without_a_grid_layout_the_reel_keeps_its_size_and_says_why()
    {
        var (prizes, slot) = Open(PrizeBox.Diamond);
        using var _ = prizes;
        // The layout component is removed and the height set to an unlikely 999, so any resizing
        // by the following DoStart would show.
        slot.gridParent.GetComponent<GridLayout>()!.Destroy();
        slot.gridParent.Size = new(300, 999);

        slot.DoStart(PrizeBox.Gold);

        Assert.Equal(999, slot.gridParent.Size.Y);
        Assert.Contains(prizes.Host.App.LogLines, line => line.Level == LogLevel.Error && line.Message == Popup_Slot.GridMissing);
        // The missing layout costs only the resizing: the gold box's three prizes replace the four
        // of the diamond box all the same.
        Assert.Equal(3, Reel(slot).Count);
    }
}
