using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Main;

/// <summary>
/// The dialogs' frame with a localized title and, behind the panel, a clear full-screen button:
/// the second close button of the menu's popups, a tap beside the panel. Each popup decides what
/// its close buttons do, so the frame wires none of its own.
/// </summary>
public static class MenuPopupFrame
{
    public sealed record Parts(Node Popup, Node Panel, Node Body, Button Close, Button Outside);

    public static Parts Build(string name, Vector2 panelSize, string titleKey, string fallback)
    {
        var frame = PopupFrame.Build(name, panelSize, fallback, titleKey, onClose: PopupFrame.WiredByPopup);
        var outside = new Node("Outside") { Stretch = Stretch.Both };
        frame.Popup.Add(outside);
        outside.SetAsFirstSibling();
        outside.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        return new Parts(frame.Popup, frame.Panel, frame.Body, frame.Close, outside.AddComponent(new Button()));
    }
}
