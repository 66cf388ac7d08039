/*
 * Builds the message popup on the shared frame, without a title, and hands its text to Popup_Info,
 * which fills it later and closes the popup by its node name.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Popups;

/// <summary>"Popup_Info": a gold "i" badge over a night panel with the message; tapping anywhere closes it.</summary>
public static class PopupInfoLayout
{
    public static Node Build()
    {
        var frame = PopupFrame.Build(PopupNames.Info, new Vector2(880, 560));
        var popup = frame.Popup;
        // A clear full-screen picture lets the tap land anywhere.
        popup.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        // Popup_Info looks for this button on its own node in Start and adds the closing listener
        // there, so both must sit on the popup's root.
        popup.AddComponent(new Button());

        var badge = frame.Panel.Add(new Node("Badge") { Anchor = Anchors.Top, Size = new(128, 128) });
        // A radius of 64, half the 128 side, rounds the square into a circle.
        badge.AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = 64, OutlineWidth = 6, OutlineColor = Palette.DialogBottom });
        badge.Add(new Node("Letter") { Stretch = Stretch.Both })
             .AddComponent(new Text { Value = "i", FontSize = 84, Bold = true, Color = Palette.DialogBottom });

        // The extra 40 at the top keeps the message clear of the badge.
        var message = frame.Body.Add(new Node("InfoText") { Stretch = Stretch.Both, Margin = new(0, 40, 0, 0) })
                                .AddComponent(new Text { BestFit = true, MinSize = 30, MaxSize = 52, Color = Palette.BodyText });

        popup.AddComponent(new Popup_Info { infoText = message });
        return popup;
    }
}
