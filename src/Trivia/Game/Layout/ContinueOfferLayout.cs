/*
 * Builds the popup that offers another chance in return for watching an advert, and returns it
 * hidden. Its captions are set by key through PopupCaption, which lets GameSceneLayout refresh
 * them when a later game screen finds the popup already there. The buttons and the info text go to
 * the Popup_AdsForContinue component, which runs the offer.
 */
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>"Popup_AdsForContinue": a second chance for an advert, or no thanks.</summary>
public static class ContinueOfferLayout
{
    public static Node Build(IGameHub hub)
    {
        var popup = new Node(Popup_AdsForContinue.PopupName) { Stretch = Stretch.Both };
        popup.AddComponent(new Image { Color = Color.Clear });

        var panel = popup.Add(Panel.Build(new("Panel", new(880, 820)) { Look = Panel.Look.Stage }).Root);
        var title = TitleRibbon.AddTo(panel, StageLooks.PopupRibbon("Ribbon", "Title"));
        PopupCaption.Show(title.TitleNode, "continue_title", hub);
        var info = panel.Add(new Node("Info") { LocalPosition = new(0, -50), Size = new(760, 300) })
                        .AddComponent(new Text { FontSize = 46, Color = Palette.Moonlight });

        var watch = CapsuleButton.Build(new("WatchButton", CapsuleButton.Primary) { Position = new(0, -250), Style = StageLooks.Caption });
        panel.Add(watch.Root);
        PopupCaption.Show(watch.Caption.Node, "continue_watch_ad", hub);
        // Offsets grow downwards, so from the bottom anchor -250 lies 250 above the panel's edge,
        // and the decline capsule at -100 sits below this one.
        watch.Root.Anchor = Anchors.Bottom;
        watch.Button.Shortcut = Key.Enter;

        var later = CapsuleButton.Build(new("NoThanksButton", CapsuleButton.Secondary) { Size = new(420, 130), Position = new(0, -100), Style = StageLooks.Caption });
        panel.Add(later.Root);
        PopupCaption.Show(later.Caption.Node, "continue_no_thanks", hub);
        later.Root.Anchor = Anchors.Bottom;
        later.Button.Shortcut = Key.N;

        var close = panel.Add(new Node("CloseButton") { Anchor = Anchors.TopRight, LocalPosition = new(-20, 20), Size = new(110, 110) });
        close.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/close") });
        var closeButton = close.AddComponent(new Button());

        // Declining and the corner cross are both close buttons, so they lead to the same outcome.
        popup.AddComponent(new Popup_AdsForContinue { closeButtons = [closeButton, later.Button], watchButton = watch.Button, infoText = info });
        popup.SetActive(false);
        return popup;
    }
}
