using Trivia.Platform.Scene;

namespace Trivia.Game.Outside;

/// <summary>The app-wide popups, found by name, and the toasts.</summary>
public interface IPopupLayer
{
    Node? GetPopup(string name);
    void OpenPopup(string name);
    void ClosePopup(string name);
    /// <summary>Puts a popup built by the game on the popup layer, hidden, under its node name.</summary>
    void AddPopup(Node popup);
    void ShowToast(string message, float seconds);
}
