using Trivia.Game.Outside;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// A text of the game's own popups that shows a localized key. The popups outlive the game screen
/// that built them, so every new game screen reads their keys again: the language may have changed.
/// </summary>
sealed class PopupCaption : Component
{
    public required string key { get; init; }

    public void Refresh(IGameHub hub) => Node.GetComponent<Text>()?.Value = hub.GetLocalizedValue(key);

    /// <summary>Lets the text on the node show the key, from now on.</summary>
    public static void Show(Node node, string key, IGameHub hub) => node.AddComponent(new PopupCaption { key = key }).Refresh(hub);

    public static void RefreshAll(Node popup, IGameHub hub)
    {
        foreach (var caption in popup.GetComponentsInChildren<PopupCaption>(includeInactive: true)) caption.Refresh(hub);
    }
}
