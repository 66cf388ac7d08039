using System.Globalization;
using System.Numerics;
using Trivia.Game.Ladder;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// "Popup_StagePanel": the prize ladder, one row per entry of the prize list, so the top prize
/// stands on top; row k is question k + 1's: it holds what the k answers before it have won and
/// that question's stars, and it is lit while the question is played.
/// </summary>
public static class StagePanelLayout
{
    static readonly Vector2 RowSize = new(640, 88);
    /// <summary>Rows that stand on a guaranteed amount.</summary>
    static readonly int[] SafeRows = [4, 8];

    public static Node Build(IGameHub hub)
    {
        var popup = new Node(StagePanel.PopupName) { Stretch = Stretch.Both };
        popup.AddComponent(new Image { Color = Color.Clear });

        var rows = GameServices.Of(App.Current)!.Rules.rewards.Count;
        var panel = popup.Add(Panel.Build(new("Panel", new(820, rows * 100 + 230)) { Look = Panel.Look.Stage }).Root);
        var title = TitleRibbon.AddTo(panel, StageLooks.PopupRibbon("Title", "TitleText"));
        PopupCaption.Show(title.TitleNode, "stage_title", hub);

        var ladder = panel.Add(new Node("Ladder") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -50), Size = new(RowSize.X, rows * 100) });
        ladder.Column(Gaps.Rows, Alignment.LowerCenter);
        var items = new StageItem[rows];
        for (var k = rows - 1; k >= 0; k--) items[k] = Row(ladder, k, isTop: k == rows - 1);
        popup.AddComponent(new StagePanel { panel = panel, stageItems = items });
        popup.SetActive(false);
        return popup;
    }

    // Child 0 the question number, child 1 the prize (its text two levels down), child 2 the stars.
    // The top prize has neither number nor stars: no question follows it.
    static StageItem Row(Node ladder, int k, bool isTop)
    {
        var row = ladder.Add(new Node(k.ToString(CultureInfo.InvariantCulture)) { Size = RowSize });
        var step = row.AddComponent(new Image { Sprite = Sprite("UI/ladder_step") });

        var number = row.Add(new Node("Number") { Anchor = Anchors.Left, LocalPosition = new(70, 0), Size = new(90, 70) })
                        .AddComponent(new Text { Value = isTop ? "" : (k + 1).ToString(CultureInfo.InvariantCulture), FontSize = 44, Bold = true, Color = Palette.Moonlight.WithAlpha(0.6f) });

        var prize = row.Add(new Node("Prize") { Anchor = Anchors.Left, Pivot = Anchors.Left, LocalPosition = new(130, 0), Size = new(300, 70) });
        var amount = prize.Add(new Node("Amount") { Stretch = Stretch.Both })
                          .Add(new Node("Text") { Stretch = Stretch.Both })
                          .AddComponent(new Text { FontSize = 44, Bold = true, Color = isTop || SafeRows.Contains(k) ? Palette.Gold : Color.White, Alignment = Alignment.MiddleLeft });

        var stars = row.Add(new Node("Stars") { Anchor = Anchors.Right, Pivot = Anchors.Right, LocalPosition = new(-44, 0), Size = new(168, 56) });
        stars.Row(Gaps.None, Alignment.MiddleRight);
        stars.SetActive(!isTop);
        var starImages = new Image[3];
        for (var i = 0; i < starImages.Length; i++)
            starImages[i] = stars.Add(new Node("Star" + i) { Size = new(56, 56) })
                                 .AddComponent(new Image { Sprite = Sprite("UI/star_empty"), Color = Color.White.WithAlpha(0.5f), PreserveAspect = true });

        return row.AddComponent(new StageItem
        {
            currentText = number,
            prizeText = amount,
            stars = starImages,
            stageImage = step,
            completedSprite = Sprite("UI/ladder_step_done"),
            currentSprite = Sprite("UI/ladder_step_current"),
            completedStar = Resources.Current.FirstSprite("Sprites/Star"),
            currentInk = Palette.AmberInk,
        });
    }

    static Sprite Sprite(string path) => Resources.Current.LoadSprite(path);
}
