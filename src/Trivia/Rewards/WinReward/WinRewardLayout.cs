using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.WinReward.Effects;
using Trivia.Shell.Localization;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Rewards.WinReward;

/// <summary>
/// "Popup_WinReward": a night panel with its title, a spinning sunburst and sparkles behind the
/// prize view, the claim button and the advert button that doubles the prize.
/// </summary>
public static class WinRewardLayout
{
    /// <summary>The prize and the light behind it, above the buttons.</summary>
    static readonly Vector2 PrizePlace = new(0, -190);

    public static Node Build()
    {
        // Built with the popup layer, before the language has loaded: the texts follow it.
        var frame = PopupFrame.Build(Popup_WinReward.PopupName, new Vector2(900, 1300), "", "win_reward_title");
        var popup = frame.Popup;
        // The frame's shadows come first; the panel becomes the first child, the one that is resolution-scaled.
        popup.Children.Where(c => c != frame.Panel).ToList().ForEach(c => c.SetParent(frame.Panel, 0));
        frame.Panel.SetAsFirstSibling();

        var effect = frame.Body.Add(new Node("Effect") { LocalPosition = PrizePlace, Size = new(760, 760) });
        effect.Add(new Node("Rays") { Stretch = Stretch.Both })
              .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/rays"), Color = Palette.LightGold.WithAlpha(0.6f), RaycastTarget = false })
              .Node.AddComponent(new Spin { degreesPerSecond = 24f });
        effect.Add(new Node("Glow") { Size = new(560, 560) })
              .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/glow"), RaycastTarget = false });
        foreach (var (x, y, size) in new[] { (-250f, -230f, 90f), (260f, -170f, 70f), (-210f, 220f, 60f), (240f, 250f, 96f) })
            effect.Add(new Node("Sparkle") { LocalPosition = new(x, y), Size = new(size, size) })
                  .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/sparkle"), RaycastTarget = false })
                  .Node.AddComponent(new Spin { degreesPerSecond = 60f });

        var item = PrizeView();
        frame.Body.Add(item.Node);
        item.Node.LocalPosition = PrizePlace;

        var claim = CapsuleButton.Build(new("ClaimButton", CapsuleButton.Success) { Size = new(520, 150), Key = "win_reward_claim", Style = new CapsuleButton.CaptionStyle.Inset(MaxSize: 62) });
        frame.Body.Add(claim.Root);
        claim.Root.Anchor = Anchors.Bottom;
        claim.Root.LocalPosition = new(0, -115);
        claim.Button.Shortcut = Key.Enter;

        var doubling = DoubleButton("win_reward_double");
        frame.Body.Add(doubling.Root);
        doubling.Root.Anchor = Anchors.Bottom;
        doubling.Root.LocalPosition = new(0, -300);

        var component = popup.AddComponent(new Popup_WinReward
        {
            panel = frame.Panel,
            claimButton = claim.Root,
            PopsItem = item,
            effectPreab = effect,
            doubling = doubling,
        });
        claim.Button.OnClick.AddListener(component.ClaimReward);
        doubling.Button.OnClick.AddListener(component.OnDoubleReward);
        return popup;
    }

    /// <summary>The prize view: its frame (child 0), the picture, its name with the amount and its chance.</summary>
    static PopsItem PrizeView()
    {
        var view = new Node("PopsItem") { Size = new(520, 560) };
        var frame = view.Add(new Node("Frame") { Stretch = Stretch.Both })
            .AddComponent(new Image { CornerRadius = 48, Color = Color.White, OutlineWidth = 6, OutlineColor = Palette.LightGold, RaycastTarget = false });
        view.Add(new Node("Inner") { Stretch = Stretch.Both, Margin = new(14, 14, 14, 14) })
            .AddComponent(new Image { CornerRadius = 38, Color = Palette.DialogBottom.WithAlpha(0.85f), GradientColor = Palette.DialogTop, RaycastTarget = false });
        // The prize pictures are drawn small; the holder shows them at twice their size.
        var holder = view.Add(new Node("Picture") { LocalPosition = new(0, -40), Scale = new(2, 2) });
        var sprite = holder.Add(new Node("ItemSprite") { Size = new(150, 150) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = view.Add(new Node("ItemName") { Anchor = Anchors.Bottom, LocalPosition = new(0, -110), Size = new(480, 80) })
                       .AddComponent(new Text { BestFit = true, MinSize = 30, MaxSize = 56, Bold = true, Color = Palette.LightGold, ShadowOffset = new(0, 4) });
        var chance = view.Add(new Node("WinProbability") { Anchor = Anchors.Bottom, LocalPosition = new(0, -50), Size = new(480, 50) })
                         .AddComponent(new Text { FontSize = 32, Color = Palette.BodyText.WithAlpha(0.8f) });
        return view.AddComponent(new PopsItem { ItemName = name, ItemSprite = sprite, WinProbability = chance, Frame = frame });
    }

    /// <summary>The advert button that doubles the prize: its clear hit area, and the face (its first child) that dims when it is spent.</summary>
    public sealed record Doubling(Node Root, Button Button, Image Face);

    static Doubling DoubleButton(string captionKey)
    {
        var node = new Node("DoubleRewardButton") { Size = new(560, 150) };
        node.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = node.AddComponent(new Button());
        var face = node.Add(new Node("Face") { Stretch = Stretch.Both }).AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/button_primary"), RaycastTarget = false });
        node.Add(new Node("Caption") { Stretch = Stretch.Both, Margin = new(120, 0, 40, 8) })
            .AddComponent(new Text { BestFit = true, MinSize = 24, MaxSize = 60, Bold = true, ShadowOffset = new(0, 3) })
            .Node.AddComponent(new LocalizedText { key = captionKey });
        node.Add(new Node("Times2") { Anchor = Anchors.Left, LocalPosition = new(90, -4), Size = new(110, 90) })
            .AddComponent(new Text { Value = "x2", FontSize = 64, Bold = true, Color = Palette.DialogBottom });
        return new Doubling(node, button, face);
    }
}
