using Trivia.Platform;
using Trivia.Rewards.Slot;
using Trivia.Shell.Boot;
using Trivia.UI;

namespace Trivia.Rewards.MagicPop;

/// <summary>
/// The prize view template "PopPrefab/PopItem": a coloured rim (child 0, the selected look) around
/// a night card, the prize on a soft glow, its name and its chance below; it blurs while a reel turns.
/// </summary>
public static class PopItemLayout
{
    public const string TemplatePath = "PopPrefab/PopItem";

    public static void Register(Resources resources) => resources.RegisterTemplate(TemplatePath, Build);

    public static Node Build()
    {
        var view = new Node("PopItem") { Size = new(300, 380) };
        var frame = view.Add(new Node("Frame") { Stretch = Stretch.Both })
            .AddComponent(new Image { CornerRadius = 44, RaycastTarget = false });
        view.Add(new Node("Card") { Stretch = Stretch.Both, Margin = new(10, 10, 10, 10) })
            .AddComponent(new Image { Color = Palette.DialogTop, GradientColor = Palette.DialogBottom, CornerRadius = 36, RaycastTarget = false });
        view.Add(ScreenParts.Picture("Glow", "UI/glow", new(0, -50), new(280, 280)));
        var picture = view.Add(ScreenParts.Picture("Picture", "MagicPop/gold_1", new(0, -50), new(150, 150)));
        var spriteText = view.Add(ScreenParts.Text("SpriteText", "", new(0, 60), new(260, 40), 28, Palette.BodyText));
        var name = view.Add(ScreenParts.Text("Name", "", new(0, 100), new(270, 56), 36, Color.White, bold: true));
        var rate = view.Add(ScreenParts.Text("Rate", "", new(0, 150), new(270, 40), 28, Palette.LightGold));
        name.GetComponent<Text>()!.BestFit = true;
        name.GetComponent<Text>()!.MaxSize = 36;
        name.GetComponent<Text>()!.MinSize = 20;

        var item = view.AddComponent(new PopsItem
        {
            ItemName = name.GetComponent<Text>()!,
            ItemSprite = picture.GetComponent<Image>()!,
            ItemSpriteText = spriteText.GetComponent<Text>(),
            WinProbability = rate.GetComponent<Text>()!,
            Frame = frame,
        });
        frame.Color = item.normalColor;
        // On the reel the view blurs while it turns.
        view.AddComponent(new CanvasGroup());
        view.AddComponent(ReelMotion.Blur());
        return view;
    }
}
