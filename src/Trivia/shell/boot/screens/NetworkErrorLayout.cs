/*
 * Builds a full-screen dim with a dialog panel on it: a lock picture, a title, a message and a
 * retry button. The tree is handed over inactive and the button has no handler yet, so the caller
 * wires the returned button and activates the screen when it is needed.
 */
using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>The hidden network error panel: a night dialog saying there is no connection, with a retry button.</summary>
public static class NetworkErrorLayout
{
    public sealed record Parts(Node Screen, Button Retry);

    public static Parts Build()
    {
        var screen = ScreenParts.Dim("NetworkErrorScreen");
        var panel = screen.Add(new Node("Panel") { Size = new(900, 820) });
        panel.AddComponent(new Image
        {
            Color = PopupStyle.PanelTop, GradientColor = PopupStyle.PanelBottom,
            CornerRadius = 56, OutlineWidth = 8, OutlineColor = PopupStyle.Rim,
        });
        panel.Add(ScreenParts.Picture("Icon", "UI/lock", new(0, -250), new(170, 170)));
        panel.Add(ScreenParts.Label("Title", "network_error_title", "No connection", new(0, -110), new(780, 110), 78, PopupStyle.Gold, bold: true));
        panel.Add(ScreenParts.Label("Message", "network_error_text", "Check your internet connection and try again.", new(0, 50), new(760, 180), 48, PopupStyle.Body));
        var retry = ScreenParts.PictureButton("RetryButton", "UI/button_primary", "network_error_retry", "Retry", new(0, 270), ShellStyle.Ink);
        panel.Add(retry.Node);
        // The dim stretches over the whole screen, so the tree must start switched off or it would
        // cover the other screens from the beginning.
        screen.SetActive(false);
        return new Parts(screen, retry);
    }
}
