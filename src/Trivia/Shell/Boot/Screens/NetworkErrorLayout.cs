using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Boot.Screens;

/// <summary>The hidden network error panel: a night dialog saying there is no connection, with a retry button.</summary>
public static class NetworkErrorLayout
{
    public sealed record Parts(Node Screen, Button Retry);

    /// <summary>From the panel's top edge to the icon.</summary>
    const float TopInset = 75;

    public static Parts Build()
    {
        var screen = ScreenParts.Dim("NetworkErrorScreen");
        var panel = screen.Add(Panel.Build(new("Panel", new(900, 820))).Root);
        var column = panel.Column(Gaps.None, padding: new(0, TopInset, 0, 0));

        panel.Add(Pictures.Box("Icon", "UI/no_connection", default, new(170, 170)).Node);
        panel.Add(Labels.Localized("Title", "network_error_title", "No connection", default, new(780, 110), 78, Palette.LightGold, bold: true).Node);
        panel.Add(Labels.Localized("Message", "network_error_text", "Check your internet connection and try again.", default, new(760, 180), 48, Palette.BodyText).Node)
             .GapBefore(Gaps.UnderTitle);
        var retry = CapsuleButton.Build(new("RetryButton", CapsuleButton.Primary) { Key = "network_error_retry", Caption = "Retry", CaptionColor = Palette.AmberInk });
        panel.Add(retry.Root).GapBefore(Gaps.AboveButtons);
        // The panel's size is fixed, so the column settles now: the retry is where it is drawn before any frame.
        column.Rebuild();

        screen.SetActive(false);
        return new Parts(screen, retry.Button);
    }
}
