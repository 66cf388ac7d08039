/*
 * Pins down the node layouts that other code reads by child position instead of by name. The
 * challenge row is built directly, and the inventory templates are instantiated from the
 * registered resources, after which their children and components are checked. Reordering children
 * in a layout should fail here first, with a clearer cause than a wrong picture or amount in a
 * popup.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.UI;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.Inventory;
using InventoryScreen = Trivia.Rewards.Inventory.Inventory;

namespace Trivia.Tests.Rewards.Challenges;

/// <summary>The child orders and templates the reward popups' code relies on.</summary>
public sealed class RewardLayoutTests : IDisposable
{
    /// <summary>
    /// The tests go through the static Resources.Current and not through this field, which keeps
    /// the booted game alive until Dispose.
    /// </summary>
    readonly RewardsHost _app = new();

    [Fact]
    public void A_challenge_row_is_a_button_whose_badges_are_diamond_then_gold_each_with_its_amount_first()
    {
        var row = ChallengeItemLayout.Build();
        var item = row.Item;

        Assert.Same(row.Root, row.Button.Node);
        Assert.Same(row.Root, item.background.Node);
        // Diamond must be child 0 and gold child 1, the positions at which the popup tests read
        // the badges.
        Assert.Equal([item.diamondBadge.Root, item.goldBadge.Root], item.groupRewardTransform.Children);
        Assert.All([item.diamondBadge, item.goldBadge], badge => Assert.Same(badge.Root.GetChild(0), badge.Amount.Node));
        Assert.Same(row.Root.Find("Progress")!.GetComponent<Slider>(), item.progressSlider);
    }

    [Theory]
    [InlineData(InventoryScreen.GroupTemplate, typeof(InventoryGroup))]
    [InlineData(InventoryScreen.DetailsTemplate, typeof(InventoryDetails))]
    public void The_inventory_templates_are_registered_with_their_parts(string template, Type parts)
    {
        var node = Resources.Current.Instantiate(template)!;

        // Compares the exact type, so a component derived from the expected one would not count.
        Assert.Contains(node.Components, c => c.GetType() == parts);
    }

    [Fact]
    public void The_joker_template_has_the_usable_and_locked_faces_and_the_stock_text_where_the_strip_reads_them()
    {
        var joker = Resources.Current.Instantiate(InventoryScreen.JokerTemplate)!;

        Assert.NotNull(joker.GetComponent<Button>());
        // Children 0 and 1 are the usable and the locked face, each with its picture as its own
        // child 1. The stock text sits at child 1 of child 2.
        Assert.All([joker.GetChild(0), joker.GetChild(1)], face => Assert.NotNull(face.GetChild(1).GetComponent<Image>()));
        Assert.NotNull(joker.GetChild(2).GetChild(1).GetComponent<Text>());
    }

    public void Dispose() => _app.Dispose();
}
