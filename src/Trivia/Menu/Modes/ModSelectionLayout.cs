/*
 * Builds the node tree of the mode popup and hands its parts to a ModSelection component. Three
 * nodes nest to make the carousel: the clipping window stays still, the panel inside it glides,
 * and the content in the panel holds the entries. The entries leave here without tint or title,
 * which ModSelection.SetupMods supplies once the popup is opened. Names, hints, icons and heights
 * are all looked up by the same mode number, so a new mode needs its place in each.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Main.MenuParts;

namespace Trivia.Menu.Modes;

/// <summary>
/// "Popup_ModSelection": title, the carousel window with one entry per mode in game-type order,
/// and the start button. An entry: its inner panel, the ring behind the icon, the icon, the title
/// capsule holding the title text, and the mode's one-line promise.
/// </summary>
public static class ModSelectionLayout
{
    static readonly Vector2 EntrySize = new(640, 420);
    /// <summary>
    /// EdgeFade also divides by this height to find the dialog's colour at a given y.
    /// </summary>
    static readonly Vector2 PanelSize = new(960, 1560);
    /// <summary>
    /// WindowTop is the window's upper edge measured on the panel. It serves the fade colours alone
    /// and does not place the window.
    /// </summary>
    const float WindowTop = 150, WindowHeight = 1040, FadeHeight = 170;
    static readonly string[] Hints = ["mode_select_standard_hint", "mode_select_progress_hint", "mode_select_versus_hint", "mode_select_battleroyale_hint"];
    static readonly string[] HintFallbacks =
    [
        "Climb the prize ladder to the top prize.", "Play the levels of a map and collect stars.",
        "Beat one opponent and take the pot.", "Be the last one standing in a full room.",
    ];

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.ModSelection, PanelSize, "mode_select_title", "Choose a mode");
        var window = frame.Body.Add(new Node("Carousel") { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(848, WindowHeight) });
        window.AddComponent(new CarouselViewport());
        // At 3000 the panel is tall enough to contain the last mode's height of 2500.
        var panel = window.Add(new Node("ContentPanel") { Pivot = Anchors.Top, Size = new(848, 3000) });
        var content = panel.Add(new Node("Content") { Stretch = Stretch.Both });
        // The order is the game type: this list becomes modSceneNames, and each position also
        // numbers the entry built from it.
        string[] names = [ModSelection.Standard, ModSelection.Progress, ModSelection.Versus, ModSelection.BattleRoyale];
        // Select is lazy, and ModeEntry adds nodes as it runs. ToList builds the entries exactly
        // once; enumerating the bare query again would add them again.
        var modes = names.Select((_, mode) => ModeEntry(content, mode)).ToList();
        // The fades belong to the window, not to the gliding panel, so they stay at the edges
        // while the entries pass.
        EdgeFade(window, atTop: true);
        EdgeFade(window, atTop: false);

        var start = CapsuleButton.Build(Capsule("StartButton", CapsuleButton.Primary, 560) with
        {
            Key = "mode_select_start", Caption = "Start", CaptionColor = Palette.AmberInk,
        });
        frame.Body.Add(start.Root);
        start.Root.Anchor = Anchors.Bottom;
        start.Root.Pivot = Anchors.Bottom;

        var selection = frame.Popup.AddComponent(new ModSelection
        {
            closeButtons = [frame.Close, frame.Outside],
            popupTransform = frame.Panel,
            contentTransform = content,
            modes = modes,
            modSceneNames = names,
            contentPanel = panel,
        });
        start.Button.OnClick.AddListener(selection.OnStartGameClicked);
        return frame.Popup;
    }

    // The neighbouring entries melt into the panel at the window's edges instead of being cut off.
    static void EdgeFade(Node window, bool atTop)
    {
        // Heights on the panel: the top fade runs from edge 150 to inner 320, the bottom one from
        // inner 1020 to edge 1190.
        var edge = atTop ? WindowTop : WindowTop + WindowHeight;
        var inner = atTop ? edge + FadeHeight : edge - FadeHeight;
        // Repeats the dialog's top-to-bottom gradient at one height, so the opaque end of a fade
        // matches the panel behind it. At y = 1190 the blend is 1190 / 1560, about 0.76 of the way
        // to DialogBottom.
        Color PanelAt(float y, float alpha) => Color.Lerp(Palette.DialogTop, Palette.DialogBottom, y / PanelSize.Y).WithAlpha(alpha);
        var fade = window.Add(new Node(atTop ? "TopFade" : "BottomFade")
        {
            Anchor = new(0.5f, atTop ? 0f : 1f), Pivot = new(0.5f, atTop ? 0f : 1f), Size = new(window.Size.X, FadeHeight),
        });
        // Color is the upper end of the gradient and GradientColor the lower, hence the swapped
        // order for the bottom fade. With RaycastTarget off, clicks reach the entries underneath.
        fade.AddComponent(atTop
            ? new Image { Color = PanelAt(edge, 1f), GradientColor = PanelAt(inner, 0f), RaycastTarget = false }
            : new Image { Color = PanelAt(inner, 0f), GradientColor = PanelAt(edge, 1f), RaycastTarget = false });
    }

    static ModSelection.Entry ModeEntry(Node content, int mode)
    {
        // ScrollToIndex lifts the panel by this same height, so at an unscaled content each chosen
        // mode comes to rest at the same place in the window.
        var entry = content.Add(new Node("Mode_" + mode)
        {
            Anchor = Anchors.Top, LocalPosition = new(0, ModSelection.ModeHeights[mode]), Size = EntrySize,
        });
        var frame = entry.AddComponent(new Image { CornerRadius = 60 });
        var button = entry.AddComponent(new Button());

        // The margin of 10 leaves a border of the tinted frame visible, and the corner of 50
        // follows the frame's 60 less that margin.
        entry.Add(new Node("Inner") { Stretch = Stretch.Both, Margin = new(10, 10, 10, 10) })
             .AddComponent((Panel.Look.Dialog with { Corner = 50, RimWidth = 0 }).Face());
        // A radius of half the size makes a circle. It shows 15 around the icon: (250 - 220) / 2.
        var ring = entry.Add(new Node("Ring") { LocalPosition = new(-170, -40), Size = new(250, 250) }).AddComponent(new Image { CornerRadius = 125 });
        entry.Add(Pictures.Box("Icon", "UI/mode_" + mode, new(-170, -40), new(220, 220)));
        var capsuleNode = entry.Add(new Node("TitleCapsule") { Anchor = Anchors.Bottom, LocalPosition = new(0, -62), Size = new(540, 100) });
        var capsule = capsuleNode.AddComponent(new Image { CornerRadius = 50 });
        var title = capsuleNode.Add(new Node("Title") { Stretch = Stretch.Both })
               .AddComponent(new Text { FontSize = 56, Bold = true, Color = Palette.AmberInk, Wrap = false });
        var hint = entry.Add(Labels.Localized("Hint", Hints[mode], HintFallbacks[mode], new(130, -40), new(330, 230), 36, Palette.BodyText));
        hint.Alignment = Alignment.MiddleLeft;
        return new ModSelection.Entry(entry, button, frame, ring, capsule, title);
    }
}
