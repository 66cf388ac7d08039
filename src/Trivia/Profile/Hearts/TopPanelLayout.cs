using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts.Popups;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Profile.Hearts;

/// <summary>
/// The top bar across the screen: the heart capsule with its count and countdown (a tap tells
/// about hearts), the sparkling heart of limitless hearts, then gold and diamonds.
/// </summary>
public static class TopPanelLayout
{
    public const string Name = "TopPanel";
    const float Height = 150f;
    const float GoldX = 140, DiamondsX = 400;
    static readonly Vector2 TipSize = new(620, 200);

    public static Node Build()
    {
        var bar = new Node(Name) { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(Screen.ReferenceWidth, Height) };
        bar.AddComponent(new Image { Color = Palette.Glass });

        var hearts = Capsule(bar, "Hearts", HeartPopupParts.HeartPicture, -330, width: 380, amountWidth: 70);
        var heartButton = hearts.Root.AddComponent(new Button());
        var timer = Labels.Box("RecoveryTimer", "", new(90, 0), new(170, 70), 44, Palette.LightGold, bold: true);
        hearts.Root.Add(timer.Node);

        var limitless = bar.Add(Pictures.Box("LimitlessButton", HeartPopupParts.HeartPicture, new(-80, 0), new(110, 110)).Node);
        limitless.Add(Pictures.Box("Sparkle", "UI/sparkle", new(34, -34), new(64, 64)).Node);
        limitless.AddComponent(new Button()).OnClick.AddListener(() => PopupManager.Instance?.OpenPopup(LimitlessHeartLayout.Name));

        var gold = Capsule(bar, "Gold", HeartPopupParts.CoinPicture, GoldX, width: 270, amountWidth: 160);
        var diamonds = Capsule(bar, "Diamonds", HeartPopupParts.DiamondPicture, DiamondsX, width: 220, amountWidth: 110);
        var tip = Tip(bar);
        gold.Root.AddComponent(new Button()).OnClick.AddListener(() => tip.Toggle(CounterTip.GoldKey, GoldX));
        diamonds.Root.AddComponent(new Button()).OnClick.AddListener(() => tip.Toggle(CounterTip.DiamondsKey, DiamondsX));

        var panel = bar.AddComponent(new TopPanel
        {
            heartText = hearts.Amount,
            recoveryTimerText = timer,
            goldText = gold.Amount,
            diamondsText = diamonds.Amount,
        });
        heartButton.OnClick.AddListener(panel.OnHeartButton);
        return bar;
    }

    // Hangs under the bar, hidden until a counter is tapped; a tap on it closes it.
    static CounterTip Tip(Node bar)
    {
        var panel = Panel.Build(new("CounterTip", TipSize) { Position = new(0, Height / 2 + Gaps.Tight + TipSize.Y / 2) });
        bar.Add(panel.Root);
        var message = panel.Root.Add(new Node("Message") { Stretch = Stretch.Both, Margin = new(Gaps.Wide, Gaps.Rows, Gaps.Wide, Gaps.Rows) })
                           .AddComponent(new Text { Color = Palette.BodyText, Wrap = true, BestFit = true, MinSize = 26, MaxSize = 36 });
        var tip = panel.Root.AddComponent(new CounterTip { message = message, maxOffset = Screen.ReferenceWidth / 2 - TipSize.X / 2 - Gaps.Tight });
        panel.Root.AddComponent(new Button()).OnClick.AddListener(tip.Hide);
        panel.Root.SetActive(false);
        return tip;
    }

    // A dark capsule with its symbol at the left and the amount right beside it; large amounts shrink to fit rather than wrap.
    static CounterPill.Parts Capsule(Node bar, string name, string symbol, float x, float width, float amountWidth)
    {
        var counter = CounterPill.Build(new(name, symbol, width)
        {
            Position = new(x, 0), Height = 96, Fill = Palette.DialogBottom, Rim = Palette.Gold.WithAlpha(0.6f),
            SymbolInset = 50, AmountInset = 100, AmountWidth = amountWidth, ShrinkToFit = true,
        });
        bar.Add(counter.Root);
        return counter;
    }
}
