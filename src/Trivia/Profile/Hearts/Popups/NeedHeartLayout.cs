/*
 * Assembles the out-of-hearts popup from the shared pieces and attaches Popup_NeedHeart, whose
 * Start wires both buttons.
 */
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>"Popup_NeedHeart": the heart, why there is none, an advert for one, and close.</summary>
public static class NeedHeartLayout
{
    public static Node Build()
    {
        // HeartsPopup closes by node name, so the frame takes the name the popup is registered
        // under.
        var frame = HeartPopupParts.Frame(PopupNames.NeedHeart, "need_heart_title", "Out of hearts");
        HeartPopupParts.Picture(frame.Body, HeartPopupParts.HeartPicture);
        HeartPopupParts.Message(frame.Body, "need_heart_text");
        // A tap closes the popup before the advert is requested.
        var buy = HeartPopupParts.MainButton(frame.Body, "BuyHeartButton", "need_heart_watch_ad", "Get 1 life");
        var close = HeartPopupParts.CloseButton(frame.Body);
        frame.Popup.AddComponent(new Popup_NeedHeart { closeButtons = [close], buyHeartButton = buy });
        return frame.Popup;
    }
}
