using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>The steps the picture tests take with the popups of the host's app.</summary>
static class ScreenSteps
{
    public static PopupManager Popups(this HeadlessHost host) => host.App.Services.Get<PopupManager>();

    /// <summary>The popup's node, made on first use.</summary>
    public static Node Popup(this HeadlessHost host, string name) => host.Popups().GetPopup(name)!;

    public static T Popup<T>(this HeadlessHost host, string name) where T : Component => host.Popup(name).GetComponent<T>()!;

    public static bool IsShown(this HeadlessHost host, string popup) => host.Popups().GetPopup(popup) is { ActiveSelf: true };

    /// <summary>Opens the popup and lets this much time pass, by default its growing in.</summary>
    public static Node OpenPopup(this HeadlessHost host, string name, float seconds = PopupManager.OpenSeconds)
    {
        host.Popups().OpenPopup(name);
        host.Advance(seconds);
        return host.Popup(name);
    }
}
