using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Profile;

/// <summary>
/// The top bar across the screen: the heart capsule with its count and countdown (a tap tells
/// about hearts), the sparkling heart of limitless hearts, then gold and diamonds.
/// </summary>
public static class TopPanelLayout
{
    public const string Name = "TopPanel";
    const float Height = 150f;

    public static Node Build()
    {
        var bar = new Node(Name) { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), Size = new(Screen.ReferenceWidth, Height) };
        bar.AddComponent(new Image { Color = Palette.Glass });

        var hearts = Capsule(bar, "Hearts", HeartPopupParts.HeartPicture, -330, width: 380, amountWidth: 70);
        var heartButton = hearts.Node.AddComponent(new Button());
        var timer = hearts.Node.Add(ScreenParts.Text("RecoveryTimer", "", new(90, 0), new(170, 70), 44, Palette.LightGold, bold: true));

        var limitless = bar.Add(ScreenParts.Picture("LimitlessButton", HeartPopupParts.HeartPicture, new(-80, 0), new(110, 110)));
        limitless.Add(ScreenParts.Picture("Sparkle", "UI/sparkle", new(34, -34), new(64, 64)));
        limitless.AddComponent(new Button()).OnClick.AddListener(() => PopupManager.Instance?.OpenPopup(LimitlessHeartLayout.Name));

        var gold = Capsule(bar, "Gold", HeartPopupParts.CoinPicture, 140, width: 270, amountWidth: 160);
        var diamonds = Capsule(bar, "Diamonds", HeartPopupParts.DiamondPicture, 400, width: 220, amountWidth: 110);

        var panel = bar.AddComponent(new TopPanel
        {
            heartText = hearts.Amount,
            recoveryTimerText = timer.GetComponent<Text>(),
            goldText = gold.Amount,
            diamondsText = diamonds.Amount,
        });
        heartButton.OnClick.AddListener(panel.OnHeartButton);
        return bar;
    }

    // A dark capsule with its symbol at the left and the amount right beside it.
    static (Node Node, Text Amount) Capsule(Node bar, string name, string symbol, float x, float width, float amountWidth)
    {
        var capsule = bar.Add(new Node(name) { LocalPosition = new(x, 0), Size = new(width, 96) });
        capsule.AddComponent(new Image { Color = Palette.DialogBottom, CornerRadius = 48, OutlineWidth = 3, OutlineColor = Palette.Gold.WithAlpha(0.6f) });
        capsule.Add(ScreenParts.Picture("Symbol", symbol, new(-width / 2 + 50, 0), new(100, 100)));
        var amount = capsule.Add(ScreenParts.Text("Amount", "", new(-width / 2 + 100 + amountWidth / 2, 0), new(amountWidth, 70), 44, Color.White, bold: true));
        // Large amounts shrink to fit rather than wrap.
        var text = amount.GetComponent<Text>()!;
        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = 44;
        text.MinSize = 24;
        return (capsule, text);
    }
}
