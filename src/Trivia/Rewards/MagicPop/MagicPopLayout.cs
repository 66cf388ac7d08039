using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Rewards.Slot.Effects;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Rewards.MagicPop;

/// <summary>
/// The prize box page: a glass panel with the heading, and the diamond box and the gold box side
/// by side, each a tappable card (its prizes' info) with its chest, its glow and its open button.
/// </summary>
public static class MagicPopLayout
{
    public const string Name = "MagicPop";
    static readonly Vector2 CellSize = new(420, 780);
    /// <summary>The chest, and the light of the open chest over it.</summary>
    static readonly Vector2 ChestPlace = new(0, -40);
    static readonly Panel.Look CardLook = Panel.Look.Dialog with { Corner = 48, RimWidth = 6 };

    public static Node Build()
    {
        var page = new Node(Name) { Stretch = Stretch.Both };
        var panel = page.Add(new Node("BGPanel") { Size = new(960, 1120) });
        panel.AddComponent(new Image { Color = Palette.Glass, CornerRadius = Theme.DialogCorner, OutlineWidth = 5, OutlineColor = Palette.Gold.WithAlpha(0.6f) });
        panel.Add(Labels.Localized("Heading", "main_boxes", "Magic Boxes", new(0, -470), new(800, 110), 76, Palette.LightGold, bold: true).Node);

        var grid = panel.Add(new Node("Boxes") { LocalPosition = new(0, 60), Size = new(CellSize.X * 2 + 60, CellSize.Y) });
        grid.AddComponent(new GridLayout { CellSize = CellSize, Spacing = new(60, 0), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2 });
        BoxCell[] cells =
        [
            Cell(grid, "DiamondBox", "diamond_box_text", "Diamond Box", "Sprites/Slot/ChestClose/0_diamond", "UI/diamond"),
            Cell(grid, "GoldBox", "gold_box_text", "Gold Box", "Sprites/Slot/ChestClose/1_gold", "UI/coin"),
        ];

        page.AddComponent(new MagicPop { bgPanel = panel, gridParent = grid, cells = cells });
        return page;
    }

    /// <summary>A box's cell as the page uses it: the card (a tap shows the prizes), the chest, the glow of the opened chest, and the open button with its price.</summary>
    public sealed record BoxCell(Node Root, Button Card, Image Chest, Node OpenedEffect, Button Open, Text Price);

    // Child order: 0 card, 1 title, 2 chest, 3 opened glow, 4 open button (its price row with the amount), 5 info badge.
    static BoxCell Cell(Node grid, string name, string titleKey, string title, string chest, string currency)
    {
        var cell = grid.Add(new Node(name) { Size = CellSize });
        cell.Add(new Node("Card") { Stretch = Stretch.Both }).AddComponent(CardLook.Face());
        var card = cell.AddComponent(new Button());
        var caption = Labels.Localized("Title", titleKey, title, new(-20, -300), new(300, 90), 56, Palette.LightGold, bold: true);
        caption.BestFit = true;
        caption.MaxSize = 56;
        caption.MinSize = 32;
        cell.Add(caption.Node);
        var chestPicture = Pictures.Box("Chest", chest, ChestPlace, new(340, 340));
        cell.Add(chestPicture.Node);

        var effect = cell.Add(new Node("OpenedEffect") { LocalPosition = ChestPlace, Size = new(420, 420) });
        // Light bursting out over the open chest.
        var rays = Pictures.Box("Rays", "UI/rays", Vector2.Zero, new(460, 460));
        rays.Alpha = 0.4f;
        effect.Add(rays.Node).AddComponent(new Spinner { degreesPerSecond = 40 });
        var glow = Pictures.Box("Glow", "UI/glow", new(0, -40), new(300, 300));
        glow.Alpha = 0.55f;
        effect.Add(glow.Node);
        effect.Add(RewardEffects.Smoke(new(0, -40)));
        effect.Add(RewardEffects.Sparkles(new(360, 300), count: 4, delay: 0.12f));
        effect.SetActive(false);

        var open = cell.Add(new Node("OpenButton") { LocalPosition = new(0, 270), Size = new(340, 130) });
        open.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/button_primary") });
        var openButton = open.AddComponent(new Button());
        var price = open.Add(new Node("Price") { LocalPosition = new(0, -6), Size = new(300, 100) });
        var amount = Labels.OneLine(Labels.Box("Amount", "", new(-30, 0), new(200, 90), 58, Palette.AmberInk, bold: true));
        price.Add(amount.Node);
        price.Add(Pictures.Box("Currency", currency, new(105, 0), new(80, 80)).Node);

        var info = cell.Add(new Node("Info") { Anchor = Anchors.TopRight, LocalPosition = new(-44, 44), Size = new(64, 64) });
        info.AddComponent(new Image { Color = Palette.LightGold, CornerRadius = 32, OutlineWidth = 4, OutlineColor = Palette.DialogBottom, RaycastTarget = false });
        info.Add(new Node("Letter") { Stretch = Stretch.Both }).AddComponent(new Text { Value = "i", FontSize = 44, Bold = true, Color = Palette.DialogBottom });
        return new BoxCell(cell, card, chestPicture, effect, openButton, amount);
    }
}
