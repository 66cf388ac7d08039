/*
 * Runs the toast stack on a headless host and checks its timing and layout. A test creates a
 * PopupHost, shows toasts through the static ToastManager.Instance, then moves time on with
 * Advance and reads alpha, position and the activeToasts list. Because time passes in those calls,
 * their order is the timeline, and a changed duration shifts the checks after it.
 */
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Popups;

public class ToastManagerTests
{
    /// <summary>
    /// Positions count from the centre with Y growing downwards, so half the height is the bottom
    /// edge and a smaller Y is higher.
    /// </summary>
    static readonly float Bottom = Screen.ReferenceHeight * 0.5f;

    [Fact]
    public void A_toast_shows_its_message_fading_in_above_the_bottom_edge_then_goes()
    {
        using var popups = PopupHost.Create();
        var toasts = ToastManager.Instance!;

        toasts.ShowToast("Not enough diamonds", 2f);
        var toast = Assert.Single(toasts.activeToasts);
        Assert.Equal(0f, toast.GetComponent<CanvasGroup>()!.Alpha);

        popups.Host.Advance(ToastManager.FadeSeconds);
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Bottom - toasts.verticalSpacing, toast.LocalPosition.Y);
        Assert.Contains("Not enough diamonds", popups.Host.TextsOnScreen());

        // The fade-in has already run, so this point lies FadeSeconds + 2 s after the start and
        // the fade-out must be over.
        popups.Host.Advance(2f);
        Assert.True(toast.IsDestroyed);
        Assert.Empty(toasts.activeToasts);
        Assert.DoesNotContain("Not enough diamonds", popups.Host.TextsOnScreen());
    }

    [Fact]
    public void Of_two_toasts_a_second_apart_the_first_moves_up_when_the_second_comes_and_each_fades_two_seconds_after_its_start()
    {
        using var popups = PopupHost.Create();
        var toasts = ToastManager.Instance!;
        toasts.ShowToast("first", 2f);
        var first = toasts.activeToasts[0];
        popups.Host.Advance(1f);
        Assert.Equal(Bottom - 50f, first.LocalPosition.Y);

        toasts.ShowToast("second", 2f);
        var second = toasts.activeToasts[1];
        // Used here as a duration in seconds: once it has passed, the first toast has gone from 50
        // to 100 above the edge.
        popups.Host.Advance(toasts.moveUpSpeed);
        Assert.Equal(Bottom - 100f, first.LocalPosition.Y);
        Assert.Equal(Bottom - 50f, second.LocalPosition.Y);

        // t = 2 s: the first starts fading, the second is still fully shown.
        popups.Host.Advance(0.5f + 2 * popups.Host.FrameTime);
        Assert.InRange(first.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Assert.Equal(1f, second.GetComponent<CanvasGroup>()!.Alpha);

        popups.Host.Advance(ToastManager.FadeSeconds);
        Assert.True(first.IsDestroyed);
        Assert.Equal([second], toasts.activeToasts);

        // The second started one second after the first, so it ends one second later.
        popups.Host.Advance(1f);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Toasts_shown_in_quick_succession_still_stack_a_full_step_apart()
    {
        using var popups = PopupHost.Create();
        var toasts = ToastManager.Instance!;

        foreach (var message in new[] { "one", "two", "three" })
        {
            toasts.ShowToast(message, 2f);
            popups.Host.Advance(0.1f);
        }
        popups.Host.Advance(toasts.moveUpSpeed);

        // The list runs oldest first, so the highest position, 150 above the edge, comes first.
        Assert.Equal([Bottom - 150f, Bottom - 100f, Bottom - 50f], toasts.activeToasts.Select(t => t.LocalPosition.Y));
    }

    [Fact]
    public void A_second_toast_manager_destroys_its_own_node()
    {
        using var popups = PopupHost.Create();
        var first = ToastManager.Instance;
        var node = popups.Host.Find(PopupHost.ScreenName)!.Add(new Node("MoreToasts"));

        // No frame follows, so the node must be destroyed within AddComponent itself.
        node.AddComponent(new ToastManager { toastTemplate = ToastLayout.Build, canvasTransform = node });

        Assert.True(node.IsDestroyed);
        Assert.Same(first, ToastManager.Instance);
    }
}
