using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>
/// The pieces the heart and purse popups share, top to bottom on the night panel: a gold title,
/// a picture, the message, and one or two capsule buttons.
/// </summary>
public static class HeartPopupParts
{
    public const string HeartPicture = "MagicPop/heart";
    public const string CoinPicture = "UI/coin";
    public const string DiamondPicture = "UI/diamond";
    static readonly Vector2 PanelSize = new(900, 1200);
    // The places down the body, by their centres.
    public static readonly Vector2 PicturePlace = new(0, -330);
    static readonly Vector2 MessagePlace = new(0, -50), MessageSize = new(760, 240);
    static readonly Vector2 MainButtonPlace = new(0, 190);
    static readonly Vector2 CloseButtonPlace = new(0, 390);

    /// <summary>The frame with its title filled from <paramref name="titleKey"/>.</summary>
    public static PopupFrame.Parts Frame(string name, string titleKey, string fallbackTitle) =>
        PopupFrame.Build(name, PanelSize, fallbackTitle, titleKey);

    public static Node Picture(Node body, string sprite) =>
        body.Add(Pictures.Box("Picture", sprite, PicturePlace, new(280, 280)).Node);

    /// <param name="key">The fixed text's key; null for a text the popup fills itself.</param>
    public static Text Message(Node body, string? key)
    {
        var text = key is null
            ? Labels.Box("Message", "", MessagePlace, MessageSize, 48, Palette.BodyText)
            : Labels.Localized("Message", key, "", MessagePlace, MessageSize, 48, Palette.BodyText);
        body.Add(text.Node);
        text.BestFit = true;
        text.MinSize = 30;
        text.MaxSize = 52;
        return text;
    }

    /// <summary>The amber call to action, in the upper button place.</summary>
    public static Button MainButton(Node body, string name, string key, string fallback) =>
        Place(body, new(name, CapsuleButton.Primary) { Position = MainButtonPlace, Caption = fallback, Key = key, CaptionColor = Palette.AmberInk });

    /// <summary>The violet button that closes the popup, in the lower button place.</summary>
    public static Button CloseButton(Node body, string key = "common_close", string fallback = "Close") =>
        Place(body, new("CloseButton", CapsuleButton.Secondary) { Position = CloseButtonPlace, Caption = fallback, Key = key, CaptionColor = Palette.BodyText });

    static Button Place(Node body, CapsuleButton.Options options)
    {
        var button = CapsuleButton.Build(options);
        body.Add(button.Root);
        return button.Button;
    }
}
