/*
 * Builds the window that tells the player the previous map lacks stars, and returns its root with
 * a Popup_NeedStars component attached. The close button is only handed over, for the component's
 * Awake to connect, while the play button is connected here.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Menu.Maps.Popups;

/// <summary>"Popup_NeedStars": a big star over the advice, and a play button that leads to the levels.</summary>
public static class NeedStarsLayout
{
    public static Node Build()
    {
        // Every close button is wired by the popup itself.
        var frame = PopupFrame.Build(PopupNames.NeedStars, new Vector2(880, 900), "Not enough stars", "need_stars_title", onClose: PopupFrame.WiredByPopup);
        var body = frame.Body;

        // Glow and star share one centre, so the glow shows as a rim (380 - 220) / 2 = 80 units
        // wide around the star.
        body.Add(Pictures.Box("Glow", "UI/glow", new(0, -200), new(380, 380)));
        body.Add(Pictures.Box("Star", "Sprites/Star", new(0, -200), new(220, 220)));
        var text = body.Add(Labels.Localized("Text", "need_stars_text", "Earn more stars on the previous map to unlock this one with gold, or use diamonds.",
            new(0, 50), new(740, 200), 42, Palette.BodyText));
        text.Wrap = true;

        var play = CapsuleButton.Build(new("PlayButton", CapsuleButton.Primary)
        {
            Position = new(0, 260), Key = "need_stars_play", Caption = "Play", CaptionColor = Palette.AmberInk,
        });
        body.Add(play.Root);

        // The component closes the popup by the name of the node it sits on, so it belongs on the
        // popup's root.
        var needStars = frame.Popup.AddComponent(new Popup_NeedStars { closeButtons = [frame.Close] });
        play.Button.OnClick.AddListener(needStars.OnPlayButton);
        return frame.Popup;
    }
}
