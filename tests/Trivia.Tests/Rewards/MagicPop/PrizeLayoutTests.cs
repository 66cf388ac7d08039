/*
 * Pins the node positions and orders that prize code reaches by index or by name, for the box
 * page, the reel popup and the wheel. Each test builds or opens the real layout inside a booted
 * host and compares the references held by the components with the nodes found by walking the
 * tree. Moving a child in a layout should therefore fail here first.
 */
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Rewards.MagicPop;

/// <summary>The child orders the prize code relies on, in the layouts that build them.</summary>
public sealed class PrizeLayoutTests
{
    [Fact]
    public void A_box_cell_holds_its_chest_effect_and_open_button_with_the_price_in_place()
    {
        using var prizes = new PrizesHost();
        var page = MagicPopLayout.Build().GetComponent<Trivia.Rewards.MagicPop.MagicPop>()!;

        // The cells must follow the grid's own child order, because box indexes are used for both.
        Assert.Equal(page.gridParent.Children, page.cells.Select(cell => cell.Root));
        foreach (var cell in page.cells)
        {
            Assert.Same(cell.Root, cell.Card.Node);
            Assert.Same(cell.Root.GetChild(2), cell.Chest.Node);
            Assert.Same(cell.Root.GetChild(3), cell.OpenedEffect);
            Assert.False(cell.OpenedEffect.ActiveSelf);
            Assert.Same(cell.Root.GetChild(4), cell.Open.Node);
            // The price may sit at any depth under the button, unlike the chest, effect and
            // button, whose indexes are fixed.
            Assert.Contains(cell.Price.Node, cell.Open.Node.Descendants());
        }
    }

    [Fact]
    public void The_reel_popup_has_its_price_area_and_blurring_views_where_the_code_looks()
    {
        using var prizes = new PrizesHost();
        var slot = prizes.Popup(PopupNames.Slot).GetComponent<Popup_Slot>()!;
        // The popup is started for a box first, so the checks see its reel as it stands in use.
        slot.DoStart(PrizeBox.Gold);

        var price = slot.playButton.Node.GetChild(1);
        Assert.Same(price, slot.price.Root);
        // Order counts here: amount, then diamond, then coin.
        Assert.Equal([slot.price.Amount.Node, slot.price.Diamond, slot.price.Coin], price.Children);
        Assert.Same(slot.gridParent.Parent, slot._animator.Node);
        Assert.All(slot.gridParent.Children, view => Assert.NotNull(view.GetComponent<Animator>()));
        Assert.All(slot.gridParent.Children, view => Assert.NotNull(view.GetChild(0).GetComponent<Image>()));
    }

    [Fact]
    public void Each_wheel_slice_picture_is_named_by_its_sprite_and_the_wheel_has_two_close_buttons()
    {
        using var prizes = new PrizesHost();
        var wheel = prizes.Popup(PopupNames.SpinWheel).GetComponent<FortuneWheel>()!;
        // The full type name is needed because the wheel's config record and its popup component
        // are both called FortuneWheel. The slices must match the config in number and order,
        // since the sequences are compared item by item.
        var slices = Trivia.Data.Loading.ConfigLoader.Get<Trivia.Data.FortuneWheel>(prizes.Host.App).items;

        Assert.Equal(slices.Select(s => s.sprite), wheel.items.Select(item => item.image.Node.Name));
        Assert.Equal(slices.Select(s => s.amount), wheel.items.Select(item => item.amount));
        Assert.Equal(2, wheel.closeButtons.Count);
    }
}
