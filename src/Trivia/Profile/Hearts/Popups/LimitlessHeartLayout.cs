/*
 * Builds the node tree of the limitless hearts popup and hands its buttons and text to
 * Popup_LimitlessHeart, which wires the clicks and fills the text.
 */
using Trivia.Platform.Scene;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>"Popup_LimitlessHeart": the heart in golden rays, the adverts still to watch, the watch button, and close.</summary>
public static class LimitlessHeartLayout
{
    public const string Name = "Popup_LimitlessHeart";

    public static Node Build()
    {
        var frame = HeartPopupParts.Frame(Name, "limitless_heart_title", "Unlimited hearts");
        // The rays share the heart's centre and are 440 wide to its 280, so 80 units show on each
        // side.
        frame.Body.Add(Pictures.Box("Rays", "UI/rays", HeartPopupParts.PicturePlace, new(440, 440)).Node);
        HeartPopupParts.Picture(frame.Body, HeartPopupParts.HeartPicture);
        // No key here, because Popup_LimitlessHeart rewrites this text on every Update.
        var description = HeartPopupParts.Message(frame.Body, key: null);
        var watch = HeartPopupParts.MainButton(frame.Body, "WatchAdsButton", "limitless_heart_watch_ad", "Watch ad");
        var close = HeartPopupParts.CloseButton(frame.Body);
        frame.Popup.AddComponent(new Popup_LimitlessHeart { closeButtons = [close], watchAdsButton = watch, limitlessLifeDescription = description });
        return frame.Popup;
    }
}
