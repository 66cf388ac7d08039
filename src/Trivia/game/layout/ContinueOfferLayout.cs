/*
 * Builds the popup that offers an advert in exchange for going on, and returns it hidden for the
 * caller to add to the popup layer. The captions go through PopupCaption, which lets EnsurePopup
 * refresh them when a later game screen finds the popup already there. Popup_AdsForContinue
 * receives the buttons and the info text, and no click listeners are attached here.
 */
using Trivia.Platform;
using Trivia.Platform.Input;

namespace Trivia.Game;

/// <summary>"Popup_AdsForContinue": a second chance for an advert, or no thanks.</summary>
public static class ContinueOfferLayout
{
    public static Node Build(IGameHub hub)
    {
        // The root bears the same constant by which EnsurePopup and OnContinueAdvertWatched look
        // the popup up.
        var popup = new Node(Popup_AdsForContinue.PopupName) { Stretch = Stretch.Both };
        popup.AddComponent(new Image { Color = GameTheme.Clear });

        var panel = popup.Add(new Node("Panel") { Size = new(880, 820) });
        panel.AddComponent(GameTheme.Panel());
        panel.Add(new Node("Ribbon") { Anchor = new(0.5f, 0), LocalPosition = new(0, 10), Size = new(720, 160) })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/ribbon") });
        var title = panel.Add(new Node("Title") { Anchor = new(0.5f, 0), LocalPosition = new(0, 0), Size = new(600, 110) });
        // Left empty because PopupCaption.Show on the next line supplies the text.
        title.AddComponent(GameTheme.Label("", 58));
        PopupCaption.Show(title, "continue_title", hub);
        var info = panel.Add(new Node("Info") { LocalPosition = new(0, -50), Size = new(760, 300) })
                        .AddComponent(new Text { FontSize = 46, Color = GameTheme.Moonlight });

        var watch = GameTheme.CapsuleButton(panel, "WatchButton", "button_primary", "", new(560, 176));
        PopupCaption.Show(watch.Caption.Node, "continue_watch_ad", hub);
        watch.Root.Anchor = new(0.5f, 1);
        watch.Root.LocalPosition = new(0, -250);
        watch.Button.Shortcut = Key.Enter;

        var later = GameTheme.CapsuleButton(panel, "NoThanksButton", "button_secondary", "", new(420, 130));
        PopupCaption.Show(later.Caption.Node, "continue_no_thanks", hub);
        later.Root.Anchor = new(0.5f, 1);
        later.Root.LocalPosition = new(0, -100);
        later.Button.Shortcut = Key.N;

        var close = panel.Add(new Node("CloseButton") { Anchor = new(1, 0), LocalPosition = new(-20, 20), Size = new(110, 110) });
        close.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/close") });
        var closeButton = close.AddComponent(new Button());

        // The cross and the no-thanks button are both passed as close buttons, so declining has
        // two controls.
        popup.AddComponent(new Popup_AdsForContinue { closeButtons = [closeButton, later.Button], watchButton = watch.Button, infoText = info });
        popup.SetActive(false);
        return popup;
    }
}
