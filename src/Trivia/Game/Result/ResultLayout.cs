/*
 * Builds the node tree of the full result panel in code and hands the pieces that change later to
 * a Result component on the parent. Build empties the parent, fills the panel from top to bottom,
 * then lays the confetti and the reveal over it. StarRow and ExpBar attach their nodes to the
 * panel themselves, while RewardItems, DoubleButton and Reveal return detached nodes that Build
 * has to place. Positions are offsets with y growing downwards, so a negative y lies above the
 * centre. Glows, reward items, confetti and reveal start inactive and stay unseen until something
 * activates them.
 */
using System.Numerics;
using Trivia.Game.Controller;
using Trivia.Game.Layout;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.WinReward.Effects;
using Trivia.UI;

namespace Trivia.Game.Result;

/// <summary>
/// The result panel under the game screen's result node: the outcome in gold, three stars, the
/// experience bar, the three reward items, the counted total, the double button, replay and
/// leave; over it the reveal of the rewards and, after a win, falling confetti.
/// </summary>
public static class ResultLayout
{
    /// <summary>
    /// Indexed in step with the names arrays in RewardItems and Reveal: 0 is the heart, 1
    /// experience, 2 gold. Reordering one of the three without the others puts the wrong icon on an
    /// item.
    /// </summary>
    static readonly string[] ItemIcons = ["UI/heart", "UI/sparkle", "UI/coin"];

    /// <summary>
    /// Needs game services registered for the current app, since the hub supplies the captions.
    /// Whatever was under the parent is destroyed first, so references into an earlier layout must
    /// not be kept.
    /// </summary>
    public static Result Build(Node parent, IResultProgress progress)
    {
        var hub = GameServices.Of(App.Current)!.Hub;
        parent.DestroyChildren();

        // Half the height is 780, which bounds the offsets below: the outcome text reaches up to
        // -690 - 65 = -755, and the leave button down to 665 + 60 = 725. A taller row has to fit
        // between its neighbours or the panel must grow.
        var panel = parent.Add(Panel.Build(new("Panel", new(960, 1560)) { Look = StageLooks.Board }).Root);
        var winText = panel.Add(new Node("WinText") { LocalPosition = new(0, -690), Size = new(860, 130) })
                           .AddComponent(new Text { BestFit = true, MinSize = 48, MaxSize = 100, Bold = true, Color = Palette.Gold, ShadowOffset = new(0, 6), Wrap = false });

        var (stars, glows) = StarRow(panel);
        var (expSlider, expText) = ExpBar(panel);
        var (items, itemViews) = RewardItems();
        panel.Add(items);

        panel.Add(new Node("TotalLabel") { LocalPosition = new(0, 30), Size = new(600, 60) })
             .AddComponent(Labels.Stage(hub.GetLocalizedValue("result_total"), 44, Palette.Moonlight, bold: false));
        // Shows "$0" until the total is set. Best fit shrinks a long amount towards size 48,
        // because wrapping is off and the line cannot break.
        var endReward = panel.Add(new Node("EndRewardText") { LocalPosition = new(0, 120), Size = new(860, 140) })
                             .AddComponent(new Text { Value = "$0", BestFit = true, MinSize = 48, MaxSize = 120, Bold = true, Color = Palette.Gold, ShadowOffset = new(0, 6), Wrap = false });

        // The click listener is attached only at the end of Build, because its handler is a method
        // of the Result that does not exist yet.
        var doubling = DoubleButton(hub.GetLocalizedValue("result_double_reward"));
        panel.Add(doubling.Root).LocalPosition = new(0, 300);

        // The caption starts as the plain replay text; its Text is also passed to Result as
        // playAgainText, so the wording can change once the outcome is known, as
        // ResultRules.ReplayKey decides.
        var replay = CapsuleButton.Build(new("ReplayButton", CapsuleButton.Success) { Size = new(600, 170), Position = new(0, 500), Caption = hub.GetLocalizedValue(ResultRules.PlayAgainKey), Style = StageLooks.Caption });
        panel.Add(replay.Root);
        replay.Button.Shortcut = Key.Enter;
        // The controller is looked up at the click rather than captured here, so the button
        // reaches whichever one is current then and does nothing when there is none.
        replay.Button.OnClick.AddListener(() => UIManager.Current?.OnRestartGame());
        var leave = CapsuleButton.Build(new("LeaveButton", CapsuleButton.Secondary) { Size = new(440, 120), Position = new(0, 665), Caption = hub.GetLocalizedValue("game_leave"), Style = StageLooks.Caption });
        panel.Add(leave.Root);
        leave.Button.Shortcut = Key.Escape;
        leave.Button.OnClick.AddListener(() => UIManager.Current?.OnLeaveGame());

        // Added after the panel so that it lies over it, and before the reveal, which in turn
        // covers both.
        var confetti = parent.Add(new Node("Confetti") { Stretch = Stretch.Both });
        confetti.AddComponent(new ConfettiRain());
        confetti.SetActive(false);

        var reveal = Reveal(progress);
        parent.Add(reveal.Node);
        // Sits on the parent, not on the panel, so one component spans the panel, the confetti and
        // the reveal, which are siblings. The same progress object goes to the reveal and to the
        // result.
        var result = parent.AddComponent(new Result
        {
            PopupTest = reveal,
            playAgainText = replay.Caption,
            expSlider = expSlider,
            expText = expText,
            winText = winText,
            endRewardText = endReward,
            stars = stars,
            starsGlows = glows,
            doubleReward = doubling,
            rewardItemsContainer = items,
            rewardItems = itemViews,
            confetti = confetti,
            progress = progress,
        });
        doubling.Button.OnClick.AddListener(result.OnDoubleReward);
        return result;
    }

    // The middle star stands higher and larger; each glow sits behind its star, hidden until earned.
    static (Image[] Stars, Node[] Glows) StarRow(Node panel)
    {
        // Arrays are filled from left to right, so index 1 is the raised middle star and the glow
        // at an index belongs to the star at that index.
        var row = panel.Add(new Node("Stars") { LocalPosition = new(0, -510), Size = new(640, 220) });
        var stars = new Image[3];
        var glows = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            var middle = i == 1;
            // Gives (-200, 20), (0, -20) and (200, 20); the smaller y lifts the middle star by 40.
            var place = new Vector2((i - 1) * 200, middle ? -20 : 20);
            var size = middle ? 190f : 160f;
            // Added before its star so the star is drawn on top. At 1.8 times the star's size it
            // measures 342 behind the middle star and 288 behind the others, which leaves a rim of
            // light visible.
            glows[i] = row.Add(new Node("Glow" + i) { LocalPosition = place, Size = new(size * 1.8f) });
            glows[i].AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/glow"), RaycastTarget = false });
            glows[i].SetActive(false);
            // Each star starts with the empty picture; earning one means swapping the sprite of
            // this Image.
            stars[i] = row.Add(new Node("Star" + i) { LocalPosition = place, Size = new(size) })
                          .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/star_empty"), PreserveAspect = true, RaycastTarget = false });
        }
        return (stars, glows);
    }

    /// <summary>
    /// Child order matters: the track is the bar's own image, the fill lies over it, and the label
    /// comes last so that it stays readable above the fill.
    /// </summary>
    static (Slider Bar, Text Label) ExpBar(Node panel)
    {
        var bar = panel.Add(new Node("ExpSlider") { LocalPosition = new(0, -340), Size = new(760, 64) });
        bar.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_track"), RaycastTarget = false });
        var fill = bar.Add(new Node("Fill") { Stretch = Stretch.Both });
        fill.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_fill"), RaycastTarget = false });
        // Display only: the player cannot drag it, and its value drives how much of the fill node
        // is shown.
        var slider = bar.AddComponent(new Slider { Interactable = false, Fill = fill });
        var label = bar.Add(new Node("ExpText") { Stretch = Stretch.Both })
                       .AddComponent(new Text { FontSize = 38, Bold = true, OutlineWidth = 3, OutlineColor = Palette.StageInk });
        return (slider, label);
    }

    /// <summary>
    /// Heart, experience and gold, centred in a row (two when no heart is refunded); in each,
    /// child 0 the tile, child 1 the icon, child 2 the amount.
    /// </summary>
    static (Node Row, RewardItemView[] Items) RewardItems()
    {
        // Three items of 260 take 780 of the 900 width, which leaves 120 for the two gaps between
        // them.
        var container = new Node("RewardItems") { LocalPosition = new(0, -150), Size = new(900, 230) };
        container.Row(Gaps.Wide);
        string[] names = ["Heart", "Exp", "Gold"];
        var items = new RewardItemView[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var item = container.Add(new Node(names[i]) { Size = new(260, 230) });
            // Tile, icon and amount must be added in this order, since their child indices are
            // part of the contract; put a further node after the amount.
            item.Add(new Node("Tile") { Stretch = Stretch.Both })
                .AddComponent(new Image { Color = Palette.StageInk.WithAlpha(0.75f), CornerRadius = 36, OutlineWidth = 4, OutlineColor = Palette.Gold.WithAlpha(0.6f), RaycastTarget = false });
            item.Add(new Node("Icon") { LocalPosition = new(0, -30), Size = new(120, 120) })
                .AddComponent(new Image { Sprite = Resources.Current.LoadSprite(ItemIcons[i]), PreserveAspect = true, RaycastTarget = false });
            var amount = item.Add(new Node("Amount") { Anchor = Anchors.Bottom, LocalPosition = new(0, -45), Size = new(240, 60) })
                             .AddComponent(new Text { BestFit = true, MinSize = 24, MaxSize = 44, Bold = true, Wrap = false, ShadowOffset = new(0, 3) });
            // Hidden one by one, not through the container, so that each item can appear
            // separately and an item without a reward can stay out of the row.
            item.SetActive(false);
            items[i] = new(item, amount);
        }
        return (container, items);
    }

    /// <summary>A clear hit area whose first child is the face that dims when the button is spent.</summary>
    static DoubleRewardView DoubleButton(string caption)
    {
        // The transparent image on the root takes the clicks, so the face can dim without changing
        // the area that responds.
        var node = new Node("DoubleRewardButton") { Size = new(620, 150) };
        node.AddComponent(new Image { Color = Color.Clear });
        var button = node.AddComponent(new Button());
        var face = node.Add(new Node("Face") { Stretch = Stretch.Both })
                       .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/button_primary"), RaycastTarget = false });
        // The left margin of 150 shifts the caption aside to leave room for the "x2" at that edge.
        node.Add(new Node("Caption") { Stretch = Stretch.Both, Margin = new(150, 0, 40, 8) })
            .AddComponent(new Text { Value = caption, BestFit = true, MinSize = 24, MaxSize = 58, Bold = true, ShadowOffset = new(0, 3) });
        node.Add(new Node("Times2") { Anchor = Anchors.Left, LocalPosition = new(100, -4), Size = new(120, 90) })
            .AddComponent(new Text { Value = "x2", FontSize = 64, Bold = true, Color = Palette.StageInk });
        // The view is returned without a parent or a listener; Build supplies both.
        return new(node, button, face);
    }

    /// <summary>The reveal: a dim veil, a spinning sunburst per item behind it, and the three items, all hidden.</summary>
    static Popup_Test Reveal(IResultProgress progress)
    {
        // Built detached and returned through its component; Build attaches it last, so the veil
        // covers the panel and the confetti.
        var reveal = new Node("RewardReveal") { Stretch = Stretch.Both };
        reveal.AddComponent(new Image { Color = Palette.NightSky.WithAlpha(0.92f) });
        // The sunbursts are added before the items so that they are drawn behind them, one for
        // each item index.
        var effects = new Node[3];
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i] = reveal.Add(new Node("Effect" + i) { LocalPosition = new(0, -60), Size = new(820, 820) });
            effects[i].AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/rays"), Color = Palette.Gold.WithAlpha(0.55f), RaycastTarget = false });
            // At 30 degrees per second a full turn takes 12 seconds.
            effects[i].AddComponent(new Spin { degreesPerSecond = 30f });
            effects[i].SetActive(false);
        }
        var images = new RewardItemView[3];
        string[] names = ["Heart", "Exp", "Gold"];
        for (var i = 0; i < images.Length; i++)
        {
            // The three items share one position, so two active at once would overlap; they are
            // meant to be shown in turn.
            var item = reveal.Add(new Node(names[i]) { LocalPosition = new(0, -60), Size = new(560, 560) });
            item.Add(new Node("Glow") { Stretch = Stretch.Both })
                .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/glow"), RaycastTarget = false });
            item.Add(new Node("Icon") { LocalPosition = new(0, -40), Size = new(300, 300) })
                .AddComponent(new Image { Sprite = Resources.Current.LoadSprite(ItemIcons[i]), PreserveAspect = true, RaycastTarget = false });
            var amount = item.Add(new Node("Amount") { Anchor = Anchors.Bottom, LocalPosition = new(0, -90), Size = new(720, 130) })
                             .AddComponent(new Text { BestFit = true, MinSize = 40, MaxSize = 110, Bold = true, Color = Palette.Gold, Wrap = false, ShadowOffset = new(0, 6) });
            item.SetActive(false);
            images[i] = new(item, amount);
        }
        var popup = reveal.AddComponent(new Popup_Test { images = images, effectPreabs = effects, progress = progress });
        // Hides the veil together with everything under it. The items and effects are inactive in
        // their own right too, so activating the reveal alone shows just the veil.
        reveal.SetActive(false);
        return popup;
    }
}
