/*
 * Checks PopupManager: looking up and registering popups, the open and close animations, the
 * Escape key, and how the popup layer outlives screen changes. Most tests boot a PopupHost with
 * framed popups, call the manager or send input, and advance the clock by OpenSeconds or
 * CloseSeconds before looking at scale and active state. A popup stays active until its close
 * animation has ended, so checks made too early see it still open. Clicks counts the sound played
 * by each open or close call.
 */
using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Shell.Popups;

public class PopupManagerTests
{
    const string Shop = "Popup_NeedGold";
    const string Info = "Popup_Info";

    [Theory]
    [InlineData("open")]
    [InlineData("close")]
    public void An_unregistered_popup_is_logged_and_still_plays_the_click(string action)
    {
        using var popups = PopupHost.Create(Shop);

        if (action == "open") popups.Manager.OpenPopup("Popup_Missing");
        else popups.Manager.ClosePopup("Popup_Missing");

        Assert.Contains(new LogLine(LogLevel.Error, "Popup with name Popup_Missing not found!"), popups.Host.App.LogLines);
        // The sound is tied to the call, not to its success.
        Assert.Equal(1, popups.Clicks);
    }

    [Fact]
    public void GetPopup_of_an_unknown_name_is_null_and_logs_nothing()
    {
        using var popups = PopupHost.Create(Shop);
        // Compares with the count before the call, so lines logged during start-up do not matter.
        var before = popups.Host.App.LogLines.Count;

        Assert.Null(popups.Manager.GetPopup("Popup_Missing"));
        Assert.Equal(before, popups.Host.App.LogLines.Count);
    }

    [Fact]
    public void Registered_popups_wait_hidden_under_the_layer_in_registration_order()
    {
        using var popups = PopupHost.Create(Shop, Info);

        Assert.Equal([Shop, Info], popups.Manager.popupList.Select(p => p.Name));
        Assert.All(popups.Manager.popupList, p => Assert.False(p.ActiveSelf));
        Assert.All(popups.Manager.popupList, p => Assert.Same(popups.Manager.popupScreen, p.Parent));
    }

    [Fact]
    public void Opening_grows_the_popup_from_nothing_past_full_size_and_settles_exactly_at_one()
    {
        using var popups = PopupHost.Create(Shop);
        var popup = popups.Popup(Shop);

        popups.Manager.OpenPopup(Shop);
        Assert.True(popup.ActiveInHierarchy);
        // No frame has run yet, so OpenPopup itself must set the scale to zero; otherwise the
        // popup could flash at full size.
        Assert.Equal(Vector2.Zero, popup.Scale);

        var peak = PeakScaleOver(popups, PopupManager.OpenSeconds);
        Assert.True(peak > 1f, $"The scale peaked at {peak}");
        // Exact equality requires the animation to end on one itself, not merely close to it.
        Assert.Equal(Vector2.One, popup.Scale);
        Assert.Equal(1, popups.Clicks);
    }

    [Fact]
    public void Closing_pulls_back_then_shrinks_and_hides_only_when_the_animation_ends()
    {
        using var popups = PopupHost.Create(Shop);
        var popup = popups.OpenFully(Shop);

        // Rounded because a float division can land just below a whole number, and the cast alone
        // would then drop a frame.
        var closeFrames = (int)MathF.Round(PopupManager.CloseSeconds / popups.Host.FrameTime);

        popups.Manager.ClosePopup(Shop);
        // Stops one frame short of the end, where the popup must still be active and larger than
        // zero.
        popups.Host.Frame(closeFrames - 1);
        Assert.True(popup.ActiveSelf, "Hidden before the close animation ended");
        Assert.True(popup.Scale.X > 0f);

        popups.Host.Frame();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(Vector2.Zero, popup.Scale);
        // One click for opening and one for closing.
        Assert.Equal(2, popups.Clicks);
    }

    [Fact]
    public void The_close_animation_pulls_back_above_full_size_first()
    {
        using var popups = PopupHost.Create(Shop);
        popups.OpenFully(Shop);

        popups.Manager.ClosePopup(Shop);

        Assert.True(PeakScaleOver(popups, PopupManager.CloseSeconds) > 1f);
    }

    [Fact]
    public void A_popup_reopened_while_it_closes_stays_open()
    {
        using var popups = PopupHost.Create(Shop);
        var popup = popups.OpenFully(Shop);
        popups.Manager.ClosePopup(Shop);
        // Short enough to leave the close animation unfinished when the popup is opened again.
        popups.Host.Advance(0.1f);

        popups.Manager.OpenPopup(Shop);
        // Runs on past the point where the interrupted close would have ended, so a close left
        // running would hide the popup and fail the test.
        popups.Host.Advance(1f);

        Assert.True(popup.ActiveSelf);
        Assert.Equal(Vector2.One, popup.Scale);
    }

    [Fact]
    public void Of_two_popup_nodes_with_one_name_the_later_child_is_found()
    {
        using var host = TestHost.Create();
        var screen = new Node("PopupScreen");
        var first = screen.Add(new Node(Shop));
        var second = screen.Add(new Node(Shop));

        // The manager is built by hand over a screen that already has children, since the registry
        // is not involved in this case. It picks them up as soon as it is added, without a frame
        // passing.
        var manager = host.Screen().Add(new Node("Popups")).AddComponent(new PopupManager { popupScreen = screen });

        Assert.Same(second, manager.GetPopup(Shop));
        // The list keeps both nodes in child order; only the lookup by name prefers the later one.
        Assert.Equal([first, second], manager.popupList);
    }

    [Fact]
    public void AddPopup_ignores_null_and_a_taken_name_and_registers_a_new_one()
    {
        using var popups = PopupHost.Create(Shop);
        var original = popups.Popup(Shop);
        var later = new Node("Popup_Later");

        popups.Manager.AddPopup(null);
        // A name already taken keeps its first node, unlike two children found at start-up, where
        // the later one wins.
        popups.Manager.AddPopup(new Node(Shop));
        popups.Manager.AddPopup(later);

        Assert.Same(original, popups.Manager.GetPopup(Shop));
        Assert.Same(later, popups.Manager.GetPopup("Popup_Later"));
        Assert.Equal([original, later], popups.Manager.popupList);
    }

    [Fact]
    public void A_popup_whose_builder_fails_is_logged_and_the_others_are_registered()
    {
        using var popups = PopupHost.Create(app =>
        {
            var registry = PopupRegistry.For(app);
            registry.Register("Popup_Broken", () => throw new InvalidOperationException("no layout"));
            // The node's own name differs on purpose: the popup must be found under the name it
            // was registered with.
            registry.Register(Shop, () => new Node("AnyName"));
        });

        Assert.Null(popups.Manager.GetPopup("Popup_Broken"));
        Assert.NotNull(popups.Manager.GetPopup(Shop));
        Assert.Contains(popups.Host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Building popup \"Popup_Broken\" failed"));
    }

    [Fact]
    public void The_popup_layer_and_an_open_popup_survive_a_screen_change_and_draw_above_the_new_screen()
    {
        using var popups = PopupHost.Create(Shop, Info);
        var manager = popups.Manager;
        var shop = popups.OpenFully(Shop);

        popups.Host.App.Scenes.LoadScene(PopupHost.OtherScreen);
        popups.Host.Frame();

        Assert.Same(manager, PopupManager.Instance);
        Assert.True(shop.ActiveInHierarchy);
        // The last root is drawn on top, so the layer must still come after the roots of the new
        // screen.
        Assert.Equal(PopupLayer.Name, popups.Host.App.Scenes.Roots[^1].Name);
        Assert.Null(popups.Host.Find(PopupHost.ScreenName));
        popups.Manager.OpenPopup(Info);
        Assert.True(popups.Popup(Info).ActiveInHierarchy);
    }

    [Fact]
    public void A_reloaded_first_screen_keeps_the_first_manager_and_destroys_its_new_layer()
    {
        using var popups = PopupHost.Create(Shop);
        var manager = popups.Manager;

        // Loading this screen again builds a second popup layer, which must give way to the
        // surviving one, leaving a single root of that name.
        popups.Host.App.Scenes.LoadScene(PopupHost.ScreenName);
        popups.Host.Frame();

        Assert.Same(manager, PopupManager.Instance);
        Assert.Single(popups.Host.App.Scenes.Roots, r => r.Name == PopupLayer.Name);
    }

    [Fact]
    public void Escape_closes_the_popup_opened_last_then_the_one_below()
    {
        using var popups = PopupHost.Create(Shop, Info);
        // Opened in the reverse of the registration order, so the test can tell that Escape
        // follows the order of opening.
        popups.Manager.OpenPopup(Info);
        popups.OpenFully(Shop);

        popups.Host.PressKey(Key.Escape);
        popups.Host.Advance(PopupManager.CloseSeconds);
        Assert.False(popups.Popup(Shop).ActiveSelf);
        Assert.True(popups.Popup(Info).ActiveSelf);

        popups.Host.PressKey(Key.Escape);
        popups.Host.Advance(PopupManager.CloseSeconds);
        Assert.False(popups.Popup(Info).ActiveSelf);
    }

    /// <summary>
    /// Escape acts through the close button: with its listeners removed or its node hidden, the
    /// popup stays open. Only when there is no close button at all does Escape close the popup
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("refuses", true)]
    [InlineData("hidden", true)]
    [InlineData("missing", false)]
    public void Escape_does_what_the_close_button_does(string closeButton, bool staysOpen)
    {
        using var popups = PopupHost.Create(app => PopupRegistry.For(app).Register(Shop, () =>
        {
            var frame = PopupFrame.Build(Shop, new Vector2(800, 600), Shop);
            switch (closeButton)
            {
                case "refuses": frame.Close.OnClick.RemoveAllListeners(); break;
                case "hidden": frame.Close.Node.SetActive(false); break;
                default: frame.Close.Node.Destroy(); break;
            }
            return frame.Popup;
        }));
        popups.OpenFully(Shop);

        popups.Host.PressKey(Key.Escape);
        popups.Host.Advance(PopupManager.CloseSeconds);

        Assert.Equal(staysOpen, popups.Popup(Shop).ActiveSelf);
    }

    [Fact]
    public void The_close_button_closes_its_popup_and_the_screen_below_takes_clicks_only_once_no_popup_is_open()
    {
        using var popups = PopupHost.Create(Shop);
        var clicks = 0;
        // Large enough to lie beneath the popup, so the first click has to be stopped by the popup
        // layer and not by missing the button.
        var play = popups.Host.Find(PopupHost.ScreenName)!.Add(new Node("Play") { Size = new(1000, 1800) });
        play.AddComponent(new Image());
        play.AddComponent(new Button()).OnClick.AddListener(() => clicks++);
        popups.OpenFully(Shop);

        popups.Host.Click(PopupHost.ScreenName + "/Play");
        Assert.Equal(0, clicks);

        popups.Host.Click($"{PopupLayer.Name}/PopupScreen/{Shop}/Panel/CloseButton");
        // The click below is made only after the close animation, when no popup is active any
        // more.
        popups.Host.Advance(PopupManager.CloseSeconds);
        Assert.False(popups.Popup(Shop).ActiveSelf);
        popups.Host.Click(PopupHost.ScreenName + "/Play");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Moves the host on frame by frame and returns the largest X scale of the Shop popup. Callers
    /// also rely on the side effect: once it returns, at least the given time has passed and the
    /// animation is over.
    /// </summary>
    static float PeakScaleOver(PopupHost popups, float seconds)
    {
        var peak = float.MinValue;
        var popup = popups.Popup(Shop);
        for (var t = 0f; t < seconds; t += popups.Host.FrameTime)
        {
            popups.Host.Frame();
            // Samples only after a frame, so the scale of one before a close does not count; a
            // peak above one must come from the animation.
            peak = MathF.Max(peak, popup.Scale.X);
        }
        return peak;
    }
}
