using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Popups;

/// <summary>The steps the feature tests take with the app's popup layer.</summary>
static class PopupSteps
{
    /// <summary>The path of the popups' parent node.</summary>
    public const string PopupScreen = PopupLayer.Name + "/PopupScreen/";

    /// <summary>The popup layer of the host's app.</summary>
    public static PopupManager Popups(this HeadlessHost host) => host.App.Services.Get<PopupManager>();

    public static Node Popup(string name) => PopupManager.Instance!.GetPopup(name)!;

    /// <summary>Opens the popup and lets it grow in.</summary>
    public static T OpenPopup<T>(this HeadlessHost host, string name) where T : Component
    {
        var popups = host.Popups();
        popups.OpenPopup(name);
        host.Advance(PopupManager.OpenSeconds);
        return popups.GetPopup(name)!.GetComponent<T>()!;
    }

    /// <summary>Clicks a node of the popup by its path below the popup.</summary>
    public static void ClickInPopup(this HeadlessHost host, string popup, string path) => host.Click(PopupScreen + popup + "/" + path);
}
