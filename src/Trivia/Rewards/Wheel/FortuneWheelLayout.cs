using System.Numerics;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;
using Trivia.Rewards.Slot.Effects;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Rewards.Wheel;

/// <summary>
/// "Popup_SpinWheel": under the title, the wheel in its gold rim with blinking lanterns, a slice per
/// designer row (picture and amount, read outward), the hub and the pointer at the top; below it the
/// spin button with its countdown and a close button.
/// </summary>
public static class FortuneWheelLayout
{
    public const string TickClip = "WheelTick";
    public const float Diameter = 820f;
    const float RimWidth = 44f;
    const int LanternCount = 16;

    public static Node Build()
    {
        // The wheel wires its own close buttons.
        var frame = PopupFrame.Build(PopupNames.SpinWheel, new Vector2(980, 1760), "Lucky Wheel", "wheel_title", onClose: PopupFrame.WiredByPopup);
        var body = frame.Body;

        body.Add(RewardEffects.Flare("Flare", new(-260, -560), 380, 220));
        body.Add(RewardEffects.Flare("Flare", new(260, 260), 340, 220));
        var wheel = body.Add(new Node("WheelParent") { LocalPosition = new(0, -150), Size = new(Diameter + 2 * RimWidth) });
        wheel.Add(Pictures.Box("Glow", "UI/glow", Vector2.Zero, new(Diameter * 1.35f)).Node);
        wheel.Add(Disc("Rim", Diameter + 2 * RimWidth, Palette.LightGold, Palette.Gold, outline: 6).Node);

        var root = wheel.Add(new Node("RotationRoot") { Size = new(Diameter) });
        var slices = ConfigLoader.Get<Data.FortuneWheel>(App.Current).items;
        var items = new List<WheelItem>();
        for (var i = 0; i < slices.Count; i++) items.Add(Slice(root, slices[i], i, slices.Count));

        for (var i = 0; i < slices.Count; i++) root.Add(Divider(i * 360f / slices.Count));
        // A gold band over the slices' outer edge.
        wheel.Add(new Node("InnerRim") { Size = new(Diameter + 6) })
             .AddComponent(new Image { Color = Color.White.WithAlpha(0f), CornerRadius = Diameter / 2 + 3, OutlineWidth = 16, OutlineColor = Palette.Gold, RaycastTarget = false });
        var lanterns = Lanterns();
        wheel.Add(lanterns.Node);
        wheel.Add(Hub());
        wheel.Add(Pointer()).AddComponent(new PointerFlick { wheel = root, pinSpacing = 360f / Math.Max(1, slices.Count) });

        var spin = CapsuleButton.Build(new("SpinButton", CapsuleButton.Primary)
        {
            Position = new(0, 470), Size = new(620, 176), Caption = "Spin", CaptionColor = Palette.AmberInk,
            Style = new CapsuleButton.CaptionStyle.Label(new(0, -8), new(540, 120), 60, MinSize: 30),
        });
        // The countdown may take a second line rather than shrink.
        spin.Caption.Wrap = true;
        body.Add(spin.Root);
        var close = CapsuleButton.Build(new("CloseButton", CapsuleButton.Secondary)
        {
            Position = new(0, 660), Size = new(420, 130), Caption = "Close", Key = "common_close", CaptionColor = Palette.BodyText,
        });
        body.Add(close.Root);

        var ticks = frame.Popup.AddComponent(new SoundPlayer { Clip = Resources.Current.LoadClip(AudioManager.SoundFolder, TickClip) });
        var fortune = frame.Popup.AddComponent(new FortuneWheel
        {
            closeButtons = [frame.Close, close.Button],
            items = items,
            lanterns = lanterns,
            rotationRoot = root,
            rotationSpeed = 170f,
            angleToProduceSound = 22.5f,
            // Fast at first, then a long slow-down into the winning slice.
            spinCurve = p => Easing.Evaluate(Ease.OutQuart, p),
            rotationSource = ticks,
            wheelParent = wheel,
            spinText = spin.Caption,
        });
        spin.Button.OnClick.AddListener(fortune.Spin);
        // The wheel jolts as it stops on the prize.
        var jolt = wheel.AddComponent(new CameraShake());
        fortune.onRotationComplete.AddListener(() => jolt.ShakeCamera(12f, 0.25f));
        return frame.Popup;
    }

    // Slice i spans [i·w, (i+1)·w) clockwise from the top of the unturned wheel, so it is under the
    // pointer while the wheel's counter-clockwise angle lies in that range.
    static WheelItem Slice(Node root, WheelSlice slice, int index, int count)
    {
        var width = 360f / count;
        var wedge = root.Add(new Node("Wedge" + index) { Size = new(Diameter), Rotation = index * width });
        wedge.AddComponent(new Image
        {
            Sprite = Resources.Current.LoadSprite("UI/wheel_disc"),
            Color = slice.id.Contains(WheelItem.Diamond) ? Palette.WheelDiamond : Palette.WheelGold,
            Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 1f / count, RaycastTarget = false,
        });

        var holder = root.Add(new Node("Slice" + index) { Size = new(Diameter), Rotation = (index + 0.5f) * width });
        var highlight = Pictures.Box("Highlight", "UI/glow", new(0, -Diameter * 0.32f), new(300, 300));
        var appear = holder.Add(highlight.Node).AddComponent(HighlightMotion(highlight));
        var picture = Pictures.Box(slice.sprite, "MagicPop/" + slice.sprite, new(0, -Diameter * 0.36f), new(140, 112));
        holder.Add(picture.Node);
        var amount = Labels.Box("Amount", "", new(0, -Diameter * 0.235f), new(170, 56), 40, Color.White, bold: true);
        amount.OutlineWidth = 3;
        amount.OutlineColor = Palette.DialogBottom;
        holder.Add(amount.Node);
        return new WheelItem { id = slice.id, image = picture, text = amount, appearFX = appear, amount = slice.amount };
    }

    // A thin gold spoke along the border between two slices.
    static Node Divider(float rotation)
    {
        var spoke = new Node("Divider") { Size = new(Diameter), Rotation = rotation };
        spoke.Add(new Node("Line") { LocalPosition = new(0, -Diameter / 4), Size = new(8, Diameter / 2) })
             .AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = 4, RaycastTarget = false });
        return spoke;
    }

    // A flash of light over the slice as it appears.
    static Animator HighlightMotion(Image glow) => new Animator()
        .AddState(new AnimatorState("Dark") { Motion = (_, _) => glow.Alpha = 0f })
        .AddState(new AnimatorState(FortuneWheel.HighlightAppear) { Length = 0.45f, Loop = false, Next = "Dark", Motion = (_, t) => glow.Alpha = MathF.Sin(MathF.PI * t / 0.45f) });

    // Bulbs around the rim: a slow chase while waiting, all flashing together on a win.
    static Animator Lanterns()
    {
        var ring = new Node("Lanterns") { Size = new(Diameter + 2 * RimWidth) };
        var radius = Diameter / 2 + RimWidth / 2;
        var bulbs = new List<Image>();
        for (var i = 0; i < LanternCount; i++)
        {
            var angle = i * MathF.Tau / LanternCount;
            var bulb = Disc("Lantern" + i, 26, Palette.Lantern, Palette.LightGold, outline: 3, position: new(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius));
            ring.Add(bulb.Node);
            bulbs.Add(bulb);
        }
        return ring.AddComponent(new Animator()
            .AddState(new AnimatorState(FortuneWheel.Idle) { Length = 1.2f, Motion = (_, t) => Light(bulbs, i => (i + (int)(t / 0.3f)) % 2 == 0 ? 1f : 0.35f) })
            .AddState(new AnimatorState(FortuneWheel.Win) { Length = 0.3f, Motion = (_, t) => Light(bulbs, _ => t < 0.15f ? 1f : 0.2f) }));
    }

    static void Light(IReadOnlyList<Image> bulbs, Func<int, float> brightness)
    {
        for (var i = 0; i < bulbs.Count; i++) bulbs[i].Alpha = brightness(i);
    }

    static Node Hub()
    {
        var hub = Disc("Hub", 170, Palette.LightGold, Palette.Gold, outline: 8).Node;
        hub.Add(Pictures.Box("Star", "Sprites/Star", Vector2.Zero, new(110, 110)).Node);
        return hub;
    }

    // A gold tip hanging over the rim at the top, pointing into the wheel.
    static Node Pointer()
    {
        // Turns about its cap, so a flick swings the tip.
        var pointer = new Node("Pointer") { LocalPosition = new(0, -Diameter / 2 - 65), Size = new(120, 150), Pivot = new(0.5f, 0.2f) };
        pointer.Add(new Node("Tip") { LocalPosition = new(0, 18), Size = new(78, 78), Rotation = 45 })
               .AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = 10, OutlineWidth = 6, OutlineColor = Palette.DialogBottom, RaycastTarget = false });
        pointer.Add(Disc("Cap", 84, Palette.LightGold, Palette.Gold, outline: 6, position: new(0, -28)).Node);
        return pointer;
    }

    static Image Disc(string name, float size, Color color, Color shade, float outline, Vector2 position = default) =>
        new Node(name) { LocalPosition = position, Size = new(size) }
            .AddComponent(new Image { Color = color, GradientColor = shade, CornerRadius = size / 2, OutlineWidth = outline, OutlineColor = Palette.DialogBottom, RaycastTarget = false });
}
