using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.Slot;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Rewards.MagicPop;

/// <summary>
/// The prize view template "PopPrefab/PopItem": a coloured rim (child 0, the selected look) around
/// a night card, the prize on a soft glow, its name and its chance below; it blurs while a reel turns.
/// </summary>
public static class PopItemLayout
{
    public const string TemplatePath = "PopPrefab/PopItem";
    /// <summary>The prize on its glow, above the texts.</summary>
    static readonly Vector2 PicturePlace = new(0, -50);

    public static void Register(Resources resources) => resources.RegisterTemplate(TemplatePath, Build);

    public static Node Build()
    {
        var view = new Node("PopItem") { Size = new(300, 380) };
        var frame = view.Add(new Node("Frame") { Stretch = Stretch.Both })
            .AddComponent(new Image { CornerRadius = 44, RaycastTarget = false });
        view.Add(new Node("Card") { Stretch = Stretch.Both, Margin = new(10, 10, 10, 10) })
            .AddComponent(new Image { Color = Palette.DialogTop, GradientColor = Palette.DialogBottom, CornerRadius = 36, RaycastTarget = false });
        view.Add(Pictures.Box("Glow", "UI/glow", PicturePlace, new(280, 280)).Node);
        var picture = Pictures.Box("Picture", "MagicPop/gold_1", PicturePlace, new(150, 150));
        var spriteText = Labels.Box("SpriteText", "", new(0, 60), new(260, 40), 28, Palette.BodyText);
        var name = Labels.Box("Name", "", new(0, 100), new(270, 56), 36, Color.White, bold: true);
        name.BestFit = true;
        name.MaxSize = 36;
        name.MinSize = 20;
        var rate = Labels.Box("Rate", "", new(0, 150), new(270, 40), 28, Palette.LightGold);
        foreach (var part in new Component[] { picture, spriteText, name, rate }) view.Add(part.Node);

        var item = view.AddComponent(new PopsItem
        {
            ItemName = name,
            ItemSprite = picture,
            ItemSpriteText = spriteText,
            WinProbability = rate,
            Frame = frame,
        });
        frame.Color = item.normalColor;
        // On the reel the view blurs while it turns.
        view.AddComponent(new CanvasGroup());
        view.AddComponent(ReelMotion.Blur());
        return view;
    }
}
