using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Localization;
using Trivia.UI;

namespace Trivia.Shell.Popups;

/// <summary>
/// The frame every dialog shares: a full-screen popup node holding a centred night panel with a
/// soft shadow, a gold title and a close button that closes the popup by its name.
/// </summary>
public static class PopupFrame
{
    public const string ClosePicture = "UI/close";
    /// <summary>The name every popup gives its close button; Escape presses it.</summary>
    public const string CloseButtonName = "CloseButton";
    const float TitleHeight = 150f;

    /// <summary>
    /// Pass as <c>onClose</c> when the popup's own behaviour wires the close button (it is handed
    /// <see cref="Parts.Close"/>): the frame then adds no listener of its own.
    /// </summary>
    public static readonly Action WiredByPopup = () => { };

    /// <summary>The parts a popup's builder fills: <see cref="Body"/> is the panel's inside below the title; <see cref="Title"/> is null without a title.</summary>
    public sealed record Parts(Node Popup, Node Panel, Node Body, Button Close, Text? Title);

    /// <param name="title">Shown in gold across the top; null leaves the whole panel to the body.</param>
    /// <param name="titleKey">Fills the title from the language; <paramref name="title"/> shows until it has a text.</param>
    /// <param name="onClose">What the close button does instead of closing the popup by its name, or <see cref="WiredByPopup"/>.</param>
    public static Parts Build(string name, Vector2 panelSize, string? title = null, string? titleKey = null, Action? onClose = null)
    {
        var popup = new Node(name) { Stretch = Stretch.Both };
        AddShadow(popup, panelSize);

        var panel = popup.Add(Panel.Build(new("Panel", panelSize)).Root);
        panel.Add(new Node("Gloss") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, 20), Size = new(panelSize.X - 48, MathF.Min(140, panelSize.Y / 4)) })
             .AddComponent(new Image { Color = Color.White.WithAlpha(0.12f), GradientColor = Color.White.WithAlpha(0f), CornerRadius = Theme.DialogCorner - 16, RaycastTarget = false });

        var titleText = title is null ? null : AddTitle(panel, panelSize, title, titleKey);

        var body = panel.Add(new Node("Body") { Stretch = Stretch.Both, Margin = new(56, title is null ? 56 : TitleHeight, 56, 56) });

        var close = panel.Add(new Node(CloseButtonName) { Anchor = Anchors.TopRight, LocalPosition = new(-28, 28), Size = new(120, 120) });
        close.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(ClosePicture) });
        var button = close.AddComponent(new Button());
        if (!ReferenceEquals(onClose, WiredByPopup)) button.OnClick.AddListener(onClose ?? (() => PopupManager.Instance?.ClosePopup(name)));

        return new Parts(popup, panel, body, button, titleText);
    }

    static Text AddTitle(Node panel, Vector2 panelSize, string title, string? titleKey)
    {
        var node = panel.Add(new Node("Title") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, 30), Size = new(panelSize.X - 240, TitleHeight - 30) });
        var text = node.AddComponent(new Text { Value = title, BestFit = true, MinSize = 40, MaxSize = 76, Bold = true, Color = Palette.LightGold, ShadowOffset = new(0, 6), Wrap = false });
        if (titleKey is not null) node.AddComponent(new LocalizedText { key = titleKey });
        return text;
    }

    // Three widening, fainter layers read as one soft shadow under the panel.
    static void AddShadow(Node popup, Vector2 panelSize)
    {
        for (var layer = 3; layer >= 1; layer--)
        {
            var spread = layer * 14f;
            popup.Add(new Node("Shadow") { LocalPosition = new(0, 24), Size = panelSize + new Vector2(spread * 2) })
                 .AddComponent(new Image { Color = Palette.Shadow.WithAlpha(0.16f), CornerRadius = Theme.DialogCorner + spread, RaycastTarget = false });
        }
    }
}
