/*
 * Builds the node tree of the limitless hearts popup from the shared HeartPopupParts pieces, then
 * hands the parts that change or react to a Popup_LimitlessHeart component.
 */
using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Profile;

/// <summary>"Popup_LimitlessHeart": the heart marked with ∞, the adverts still to watch, the watch button, and close.</summary>
public static class LimitlessHeartLayout
{
    /// <summary>
    /// TopPanelLayout opens the popup by this name, and the frame is built under it, so both must
    /// keep using the constant.
    /// </summary>
    public const string Name = "Popup_LimitlessHeart";

    public static Node Build()
    {
        var frame = HeartPopupParts.Frame(Name, "limitless_heart_title", "Unlimited lives");
        var heart = HeartPopupParts.Picture(frame.Body, HeartPopupParts.HeartPicture);
        heart.Add(new Node("Infinity") { LocalPosition = new(0, 10), Size = new(200, 160) })
             .AddComponent(new Text { Value = TopPanel.Infinity, FontSize = 130, Bold = true, Color = Color.White, ShadowOffset = new(0, 6) });
        var description = HeartPopupParts.Message(frame.Body, key: null);
        var watch = HeartPopupParts.MainButton(frame.Body, "WatchAdsButton", "limitless_heart_watch_ad", "Watch ad");
        var close = HeartPopupParts.CloseButton(frame.Body);
        // Added last, because it takes the description and both buttons built above.
        frame.Popup.AddComponent(new Popup_LimitlessHeart { closeButtons = [close], watchAdsButton = watch, limitlessLifeDescription = description });
        return frame.Popup;
    }
}
