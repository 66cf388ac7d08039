using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>The three notices: a picture, what is missing or full, and an OK that closes them.</summary>
public static class NoticeLayouts
{
    public static Node HeartFull() => Build(PopupNames.HeartFull, HeartPopupParts.HeartPicture, "heart_full", "Hearts full",
        close => new Popup_HeartFull { closeButtons = close });

    public static Node NeedGold() => Build(PopupNames.NeedGold, HeartPopupParts.CoinPicture, "need_gold", "Not enough gold",
        close => new Popup_NeedGold { closeButtons = close });

    public static Node NeedDiamond() => Build(PopupNames.NeedDiamond, HeartPopupParts.DiamondPicture, "need_diamond", "Not enough diamonds",
        close => new Popup_NeedDiamond { closeButtons = close });

    /// <param name="keys">The prefix of the title and text keys: keys + "_title", keys + "_text".</param>
    static Node Build(string name, string picture, string keys, string fallbackTitle, Func<Button[], HeartsPopup> popup)
    {
        var frame = HeartPopupParts.Frame(name, keys + "_title", fallbackTitle);
        HeartPopupParts.Picture(frame.Body, picture);
        HeartPopupParts.Message(frame.Body, keys + "_text");
        var ok = HeartPopupParts.CloseButton(frame.Body, "common_ok", "OK");
        frame.Popup.AddComponent(popup([ok]));
        return frame.Popup;
    }
}
