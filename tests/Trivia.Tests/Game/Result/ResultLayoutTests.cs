using Trivia.Platform.UI;

namespace Trivia.Tests.Game.Result;

/// <summary>The child orders the panel, its reveal and the win-reward popup are read by.</summary>
public class ResultLayoutTests
{
    [Fact]
    public void Each_reward_item_holds_its_amount_text_as_child_2_in_heart_experience_gold_order()
    {
        using var result = new ResultHost();
        var panelItems = result.Result.rewardItemsContainer;
        var revealItems = result.Result.PopupTest.images.Select(i => i.Root).ToArray();

        Assert.Equal(["Heart", "Exp", "Gold"], panelItems.Children.Select(c => c.Name));
        Assert.Equal(["Heart", "Exp", "Gold"], revealItems.Select(c => c.Name));
        Assert.All(panelItems.Children.Concat(revealItems), item => Assert.NotNull(item.GetChild(2).GetComponent<Text>()));
        Assert.Equal(revealItems.Length, result.Result.PopupTest.effectPreabs.Length);
    }

    [Fact]
    public void Three_stars_each_with_its_glow_and_a_double_button_whose_first_child_is_its_face()
    {
        using var result = new ResultHost();
        Assert.Equal(3, result.Result.stars.Length);
        Assert.Equal(3, result.Result.starsGlows.Length);
        Assert.All(result.Result.starsGlows, glow => Assert.False(glow.ActiveSelf));
        var button = result.Result.doubleReward.Root;
        Assert.NotNull(button.GetComponent<Button>());
        Assert.Same(result.Result.doubleReward.Face, button.GetChild(0).GetComponent<Image>());
    }

    [Fact]
    public void The_reveal_is_no_ancestor_of_the_panel_so_hiding_it_leaves_the_panel_s_sequences_running()
    {
        using var result = new ResultHost();
        var reveal = result.Result.PopupTest.Node;
        for (var node = result.Result.endRewardText.Node; node is not null; node = node.Parent)
            Assert.NotSame(reveal, node);
    }

    [Fact]
    public void The_win_reward_popup_scales_its_panel_and_frames_its_prize_first()
    {
        using var result = new ResultHost();
        var popup = result.WinReward;
        Assert.Equal("Panel", popup.Node.GetChild(0).Name);
        Assert.NotNull(popup.PopsItem.Node.GetChild(0).GetComponent<Image>());
        Assert.NotNull(popup.doubleRewardButton.GetChild(0).GetComponent<Image>());
        Assert.False(popup.claimButton.ActiveSelf);
    }
}
