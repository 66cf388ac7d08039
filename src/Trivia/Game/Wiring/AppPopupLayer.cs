/*
 * Passes popup and toast calls on to the app's managers, looked up at each call; without a manager
 * they do nothing, and lookups return null.
 */
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;

namespace Trivia.Game.Wiring;

/// <summary>The game's popups and toasts on the app's popup layer.</summary>
sealed class AppPopupLayer : IPopupLayer
{
    public Node? GetPopup(string name) => PopupManager.Instance?.GetPopup(name);
    public void OpenPopup(string name) => PopupManager.Instance?.OpenPopup(name);
    public void ClosePopup(string name) => PopupManager.Instance?.ClosePopup(name);

    public void AddPopup(Node popup)
    {
        // Matches only when both the manager and its popupScreen exist; otherwise the popup is
        // logged and left unattached.
        if (PopupManager.Instance is not { popupScreen: { } layer } manager)
        {
            Log.Error($"There is no popup layer for {popup.Name}");
            return;
        }
        // Deactivated before it joins the layer, so it does not flash up before being opened.
        popup.SetActive(false);
        layer.Add(popup);
        manager.AddPopup(popup);
    }

    public void ShowToast(string message, float seconds) => ToastManager.Instance?.ShowToast(message, seconds);
}
