/*
 * Exercises the win-reward popup on the booted main screen: its entrance animation, the double and
 * claim buttons, and the replacing or copying of a prize. The constructor boots an app whose
 * advert service only records requests, and Open then shows a prize through the popup manager. The
 * animation runs on host time, so tests advance 1.5 seconds to get past it before they use a
 * button.
 */
using System.Numerics;
using Trivia.Game.Outside;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards;

public sealed class WinRewardPopupTests : IDisposable
{
    readonly RecordingAdverts _adverts = new();
    readonly BootHost _boot;

    public WinRewardPopupTests()
    {
        // The recorder is registered while the app is being configured, so that the booted screens
        // find it when they ask for adverts.
        _boot = new BootHost(configure: app => app.Services.Register<IAdverts>(_adverts));
        _boot.BootToMainScene();
    }

    public void Dispose() => _boot.Dispose();

    HeadlessHost Host => _boot.Host;

    /// <summary>
    /// Opens the popup by name, then fills it. A second call reaches the same popup and restarts it
    /// with the new prize. The fixed 8 is the win rate, shown as "Rate: 8%".
    /// </summary>
    Popup_WinReward Open(string name = "diamond", int amount = 5, int id = 0, bool canDouble = true)
    {
        _boot.Host.Popups().OpenPopup(Popup_WinReward.PopupName);
        var popup = _boot.Host.Popups().GetPopup(Popup_WinReward.PopupName)!.GetComponent<Popup_WinReward>()!;
        popup.DoStartDetails(id, amount, null, 8, name + "_3", name, isSelected: false, canDouble);
        return popup;
    }

    [Fact]
    public void The_prize_scales_in_bounces_and_shakes_before_the_claim_button_shows()
    {
        var popup = Open();
        var item = popup.PopsItem.Node;
        // The resting place is read before anything moves, because the shake is measured against
        // it and must end exactly there.
        var rest = item.LocalPosition;
        Assert.False(item.ActiveSelf);
        Assert.False(popup.claimButton.ActiveSelf);

        // The checkpoints add up to 0.45, 0.85, 1.15 and 1.4 seconds: near the peak of about 1.5
        // times the size, near the smaller bounce of about 1.09, at full size while shaking, and
        // at rest.
        Host.Advance(0.2f + 0.25f);
        Assert.True(item.ActiveSelf);
        Assert.InRange(item.Scale.X, 1.4f, 1.6f);
        Host.Advance(0.25f + 0.15f);
        Assert.InRange(item.Scale.X, 1.08f, 1.1f);
        Host.Advance(0.15f + 0.15f);
        Assert.Equal(Vector2.One, item.Scale);
        // The item must be off its resting place here, but by no more than 0.1, which tells a
        // running shake from one that is over or too strong.
        Assert.NotEqual(rest, item.LocalPosition);
        Assert.InRange(Vector2.Distance(rest, item.LocalPosition), 0f, 0.1f);
        Assert.False(popup.claimButton.ActiveSelf);
        Host.Advance(0.25f);

        Assert.Equal(rest, item.LocalPosition);
        Assert.True(popup.claimButton.ActiveSelf);
        Assert.True(popup.effectPreab.ActiveSelf);
        Assert.Contains("Diamonds (x5)", Host.TextsOnScreen());
        Assert.Contains("Rate: 8%", Host.TextsOnScreen());
    }

    /// <summary>
    /// The item id goes along with the request for a joker only, as in id 3 giving 3; gold and
    /// diamonds send -1 instead.
    /// </summary>
    [Theory]
    [InlineData("gold", 250, 0, "double_reward_win_gold", -1)]
    [InlineData("diamond", 5, 0, "double_reward_win_diamond", -1)]
    [InlineData("joker", 2, 3, "double_reward_win_joker", 3)]
    public void Doubling_asks_for_the_advert_of_the_prize_kind_and_spends_the_button(string name, int amount, int id, string advert, int advertId)
    {
        var popup = Open(name, amount, id);
        Host.Advance(1.5f);
        popup.OnDoubleReward();

        Assert.Equal([(advert, amount, advertId)], _adverts.Requests);
        Assert.True(_boot.Manager.loadingScreen2.ActiveSelf);
        Assert.False(popup.doubleRewardButton.ActiveSelf);
        Assert.False(popup.doubleRewardButton.GetComponent<Button>()!.Interactable);
        Assert.Equal(0.5f, popup.doubleRewardButton.GetChild(0).GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void A_prize_of_another_kind_is_not_doubled()
    {
        // An avatar has no advert of its own, so the press must neither send a request nor raise
        // the loading screen, which would otherwise wait for an advert that is not coming.
        var popup = Open("avatar", 1, 4);
        Host.Advance(1.5f);
        popup.OnDoubleReward();

        Assert.Empty(_adverts.Requests);
        Assert.False(_boot.Manager.loadingScreen2.ActiveSelf);
    }

    [Fact]
    public void A_prize_that_may_not_be_doubled_hides_the_double_button()
    {
        var popup = Open(canDouble: false);
        Host.Advance(1.5f);

        Assert.False(popup.doubleRewardButton.ActiveSelf);
        Assert.False(popup.doubleRewardButton.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Claiming_hides_the_prize_and_closes_the_popup()
    {
        var popup = Open();
        Host.Advance(1.5f);
        // The host clicks by node path, so this goes through the button itself rather than calling
        // the claim method.
        Host.Click(PathOf(popup.claimButton));
        Host.Advance(0.5f);

        Assert.False(popup.PopsItem.Node.ActiveSelf);
        Assert.False(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// Climbs to the root by recursion and joins the names on the way back, so a node C under B
    /// under A gives "A/B/C".
    /// </summary>
    static string PathOf(Node node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    [Fact]
    public void A_second_prize_replaces_the_first_on_the_same_popup()
    {
        var popup = Open("gold", 100);
        // At 0.4 seconds the first prize is still scaling in, so the second one arrives in the
        // middle of a running animation and must take over from it.
        Host.Advance(0.4f);
        Open("diamond", 7);
        Host.Advance(1.5f);

        Assert.Equal((7, "diamond"), (popup.PopsItem.ItemAmounts, popup.PopsItem.LocalizedNames));
        Assert.True(popup.claimButton.ActiveSelf);
        Assert.DoesNotContain("Gold (x100)", Host.TextsOnScreen());
    }

    [Fact]
    public void A_copied_prize_view_carries_every_field_but_not_the_selection()
    {
        var source = WinRewardLayout.Build().GetComponent<Popup_WinReward>()!.PopsItem;
        // The source is marked as selected and differs from the default prize in its other values,
        // so a field missed by the copy would show.
        source.SetItemDetails(2, 3, "UnlockJoker", 15, "joker_skip", "joker", isSelected: true, canDoubleReward: true);
        var popup = Open();
        popup.DoStart(source);
        Host.Advance(1.5f);

        var shown = popup.PopsItem;
        Assert.Equal((2, 3, "UnlockJoker", 15, "joker_skip", "joker", true),
            (shown.ItemIds, shown.ItemAmounts, shown.FunctionsName, shown.WinProbabilityPercents, shown.SpriteNames, shown.LocalizedNames, shown.CanDoubleReward));
        // The normal colour proves that the selection stayed behind, since the source was set up
        // as selected.
        Assert.Equal(shown.normalColor, shown.Node.GetChild(0).GetComponent<Image>()!.Color);
        Assert.True(popup.doubleRewardButton.ActiveSelf);
    }

    [Fact]
    public void The_boot_puts_the_result_panel_builder_in_the_app()
    {
        Assert.True(Host.App.Services.TryGet(out ResultPanelBuilder _));
        Assert.Contains(Popup_WinReward.PopupName, PopupRegistry.For(Host.App).Names);
    }
}
