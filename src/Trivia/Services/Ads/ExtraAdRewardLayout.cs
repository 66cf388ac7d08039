/*
 * Builds the node tree of the extra-reward popup in one call and returns its root. The shared
 * popup frame supplies the root and the body, the pictures and message go into the body, and the
 * tap button sits on the root. No message is set here: whoever opens the popup passes it through
 * SetInfo.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Services.Ads;

/// <summary>"Popup_ExtraAdReward": a night panel under a "Bonus!" title with golden rays behind a gift and the message.</summary>
public static class ExtraAdRewardLayout
{
    public const string TitleKey = "extra_ad_title";

    public static Node Build()
    {
        var frame = PopupFrame.Build(PopupNames.ExtraAdReward, new Vector2(880, 760), "Bonus!", TitleKey);
        var popup = frame.Popup;
        // A clear full-screen picture lets the tap land anywhere.
        popup.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var tapAnywhere = popup.AddComponent(new Button());

        var resources = Resources.Current;
        var picture = frame.Body.Add(new Node("Picture") { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(300, 300) });
        picture.Add(new Node("Rays") { Stretch = Stretch.Both })
               .AddComponent(new Image { Sprite = resources.LoadSprite("UI/rays"), Color = Palette.LightGold.WithAlpha(0.8f), RaycastTarget = false });
        picture.Add(new Node("Sparkle") { Size = new(190, 190) })
               .AddComponent(new Image { Sprite = resources.LoadSprite("UI/sparkle"), PreserveAspect = true, RaycastTarget = false });

        // The margin of 320 clears the 300-high picture above, leaving a gap of 20.
        var message = frame.Body.Add(new Node("InfoText") { Stretch = Stretch.Both, Margin = new(0, 320, 0, 0) })
                                .AddComponent(new Text { BestFit = true, MinSize = 30, MaxSize = 60, Bold = true, Color = Palette.BodyText });

        // Belongs on the root, since the behaviour closes the popup by its own node's name; on a
        // child it would ask for the wrong name.
        popup.AddComponent(new Popup_ExtraAdReward { infoText = message, tapAnywhere = tapAnywhere });
        return popup;
    }
}
