using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Rewards.Slot.Effects;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Rewards.Slot;

/// <summary>
/// "Popup_Slot": the box's open chest under its title, a gold-framed reel window showing three
/// prizes with the win line in the middle, and the play button with the box's price.
/// </summary>
public static class SlotLayout
{
    public const float SpinSeconds = 2.4f;
    static readonly Vector2 CellSize = new(300, 380);
    static readonly Vector2 SymbolPlace = new(95, 0), SymbolSize = new(80, 80);
    const float Spacing = 24f;
    const float Pitch = 380 + Spacing;
    const float ReelScale = 0.82f;
    /// <summary>Three rows show; the grid's top sits so that position 2 is the middle one.</summary>
    const int GridTop = -(int)(2 * Pitch + 190);
    const int GridHeight = (int)(16 * Pitch);

    public static Node Build()
    {
        // The box wires its close buttons itself: the frame's own close would bypass the refusal during a draw.
        var frame = PopupFrame.Build(PopupNames.Slot, new Vector2(960, 1780), "Diamond Box", onClose: PopupFrame.WiredByPopup);
        var body = frame.Body;
        var title = frame.Title!;

        body.Add(RewardEffects.Flare("Flare", new(-200, -300), 420, 260));
        body.Add(RewardEffects.Flare("Flare", new(220, 300), 360, 260));
        var chest = Pictures.Box("Chest", "Sprites/Slot/ChestOpen/0_diamond", new(0, -680), new(200, 200));
        body.Add(chest.Node);

        var window = body.Add(new Node("SlotParent") { LocalPosition = new(0, -30), Size = new(370, 3 * Pitch * ReelScale) });
        body.Add(new Node("WindowRim") { LocalPosition = window.LocalPosition, Size = window.Size + new Vector2(36) })
            .AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold.WithAlpha(0.8f), CornerRadius = 44, RaycastTarget = false });
        window.SetAsLastSibling();
        window.AddComponent(new Image { Color = Palette.Dim, GradientColor = Palette.DialogBottom, CornerRadius = 30 });
        window.AddComponent(new ReelWindow());

        var reels = window.Add(new Node("Reels") { Size = window.Size / ReelScale, Scale = new(ReelScale) });
        var animator = reels.AddComponent(ReelMotion.Strip(Pitch));
        var grid = reels.Add(new Node("Grid") { Pivot = Anchors.Top, LocalPosition = new(0, GridTop), Size = new(CellSize.X, GridHeight) });
        grid.AddComponent(new GridLayout { CellSize = CellSize, Spacing = new(0, Spacing), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 1, ChildAlignment = Alignment.UpperCenter });

        // Dark bands above and below the win line.
        foreach (var y in new[] { -Pitch * ReelScale, Pitch * ReelScale })
            window.Add(new Node("Shade") { LocalPosition = new(0, y), Size = new(window.Size.X, Pitch * ReelScale) })
                  .AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.45f), RaycastTarget = false });

        var winLine = new Vector2(CellSize.X * ReelScale + 40, CellSize.Y * ReelScale + 24);
        var winningFrame = window.Add(new Node("WinningFrame") { Size = winLine });
        winningFrame.AddComponent(new Image { Color = Color.White.WithAlpha(0f), OutlineWidth = 10, OutlineColor = Palette.LightGold, CornerRadius = 34, RaycastTarget = false });
        winningFrame.SetActive(false);

        foreach (var side in new[] { -1f, 1f })
            body.Add(new Node("Pointer") { LocalPosition = window.LocalPosition + new Vector2(side * (window.Size.X / 2 + 52), 0), Size = new(54, 54), Rotation = 45 })
                .AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = 8, OutlineWidth = 4, OutlineColor = Palette.DialogBottom, RaycastTarget = false });

        var effect = body.Add(WinningEffect(window.LocalPosition, frame.Panel.AddComponent(new CameraShake())));

        var (play, price) = PlayButton(new(0, 620));
        body.Add(play.Node);

        var popup = frame.Popup.AddComponent(new Popup_Slot
        {
            popupTransform = frame.Panel,
            closeButtons = [frame.Close],
            textTitle = title,
            titleImage = chest,
            _spinTime = SpinSeconds,
            _animator = animator,
            _winningFrame = winningFrame,
            _winningEffect = effect,
            slotParent = window,
            gridParent = grid,
            playButton = play,
            price = price,
            slotHeights = [GridTop, GridTop],
            slotHighs = [GridHeight, GridHeight],
        });
        play.OnClick.AddListener(popup.StartSpin);
        return frame.Popup;
    }

    // Golden rays turning behind sparkles popping around the win line; the panel jolts as it lands.
    static Node WinningEffect(Vector2 centre, CameraShake panel)
    {
        var effect = new Node("WinningEffect") { LocalPosition = centre, Size = new(640, 640) };
        var rays = Pictures.Box("Rays", "UI/rays", Vector2.Zero, new(640, 640));
        rays.Alpha = 0.35f;
        effect.Add(rays.Node).AddComponent(new Spinner { degreesPerSecond = 45 });
        effect.Add(RewardEffects.Sparkles(new(560, 560), count: 6, delay: 0.07f));
        effect.AddComponent(new ShakeOnShow { view = panel, power = 14f, duration = 0.25f });
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The play button's price area: the amount beside the diamond or the coin, whichever the box costs.</summary>
    public sealed record Price(Node Root, Text Amount, Node Diamond, Node Coin);

    // Child 0 the label, child 1 the price area: 0 the amount, 1 the diamond, 2 the coin.
    static (Button Button, Price Price) PlayButton(Vector2 position)
    {
        // Both texts stay on one line, shrinking where a language's word or a price is too long.
        var play = CapsuleButton.Build(new("PlayButton", CapsuleButton.Primary)
        {
            Position = position, Size = new(600, 176), Caption = "Draw", Key = "slot_play", CaptionColor = Palette.AmberInk,
            Style = new CapsuleButton.CaptionStyle.Label(new(-150, -8), new(250, 110), 64),
        });
        var price = play.Root.Add(new Node("Price") { LocalPosition = new(140, -8), Size = new(280, 110) });
        var amount = Labels.OneLine(Labels.Box("Amount", "", new(-45, 0), new(200, 100), 56, Palette.AmberInk, bold: true));
        price.Add(amount.Node);
        // One symbol shows, in the same place: the box's currency.
        var diamond = price.Add(Pictures.Box("Diamond", "UI/diamond", SymbolPlace, SymbolSize).Node);
        var coin = price.Add(Pictures.Box("Coin", "UI/coin", SymbolPlace, SymbolSize).Node);
        return (play.Button, new Price(price, amount, diamond, coin));
    }
}
