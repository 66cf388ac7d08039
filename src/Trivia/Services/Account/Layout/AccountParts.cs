using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Services.Account.Layout;

/// <summary>The pieces the settings, language, rename and sign-in popups are built from.</summary>
public static class AccountParts
{
    public const float RowWidth = 840;
    public static readonly Color RowColor = Palette.Dim.WithAlpha(0.4f);
    static readonly Vector2 CaptionMargin = new(80, 40);

    /// <summary>The night frame with its title filled from <paramref name="titleKey"/>.</summary>
    public static PopupFrame.Parts Frame(string name, Vector2 panelSize, string titleKey, string fallbackTitle, Action? onClose = null) =>
        PopupFrame.Build(name, panelSize, fallbackTitle, titleKey, onClose);

    /// <summary>A node of the body placed by its top edge, <paramref name="top"/> units below the body's top.</summary>
    public static Node AtTop(Node body, Node node, float top)
    {
        node.Anchor = Anchors.Top;
        node.Pivot = Anchors.Top;
        node.LocalPosition = node.LocalPosition with { Y = top };
        return body.Add(node);
    }

    /// <summary>A dark rounded band across the body: its picture, on its node.</summary>
    public static Image Row(string name, float height = 120) =>
        new Node(name) { Size = new(RowWidth, height) }.AddComponent(new Image { Color = RowColor, CornerRadius = height / 2, RaycastTarget = false });

    /// <summary>A label on the left part of a row.</summary>
    public static Text RowLabel(Node row, string key, string fallback, float x = -190, float width = 380)
    {
        var text = Labels.Localized("Label", key, fallback, new(x, 0), new(width, 80), 46, Palette.BodyText, bold: true);
        text.Alignment = Alignment.MiddleLeft;
        Fit(text, 28, 46);
        row.Add(text.Node);
        return text;
    }

    /// <summary>A flat rounded button of one colour with a localized label.</summary>
    public static Button ColourButton(string name, string key, string fallback, Vector2 size, Color colour, Color? labelColour = null)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image { Color = colour, CornerRadius = size.Y / 2, OutlineWidth = 3, OutlineColor = Color.White.WithAlpha(0.35f) });
        var label = Labels.Localized("Label", key, fallback, Vector2.Zero, size - new Vector2(48, 24), 44, labelColour ?? Color.White, bold: true);
        Fit(label, 26, 44);
        node.Add(label.Node);
        return node.AddComponent(new Button());
    }

    /// <summary>The interface's capsule art with a localized label, at a size of its own; the label fills it less a margin and shrinks to stay on one line.</summary>
    public static Button CapsuleButton(string name, string art, string key, string fallback, Vector2 size, Color labelColour) =>
        UI.CapsuleButton.Build(new(name, art)
        {
            Size = size, Caption = fallback, Key = key, CaptionColor = labelColour,
            Style = new UI.CapsuleButton.CaptionStyle.Label(new(0, -8), size - CaptionMargin, 64, MinSize: 26, MaxSize: 56),
        }).Button;

    /// <summary>A text box: the typed text over a placeholder, in a light rounded field.</summary>
    public static NameInputField InputBox(Node parent, string placeholderKey, string placeholderFallback)
    {
        var box = parent.Add(new Node("NameInputField") { Size = new(760, 130) });
        box.AddComponent(new Image { Color = Color.White.WithAlpha(0.92f), CornerRadius = 36, OutlineWidth = 5, OutlineColor = Palette.Gold });
        var placeholder = Labels.Localized("Placeholder", placeholderKey, placeholderFallback, Vector2.Zero, new(700, 90), 48, Palette.DialogTop.WithAlpha(0.45f));
        var typed = Labels.Box("Text", "", Vector2.Zero, new(700, 90), 52, Palette.DialogBottom, bold: true);
        foreach (var text in new[] { placeholder, typed })
        {
            text.ShadowOffset = Vector2.Zero;
            box.Add(text.Node);
        }
        return box.AddComponent(new NameInputField { textComponent = typed, placeholder = placeholder });
    }

    /// <summary>The violet close button at the foot of a popup.</summary>
    public static Button FooterClose(Node body)
    {
        var close = CapsuleButton("CloseButton", UI.CapsuleButton.Secondary, "common_close", "Close", new(460, 150), Palette.BodyText);
        close.Node.Anchor = Anchors.Bottom;
        close.Node.Pivot = Anchors.Bottom;
        body.Add(close.Node);
        return close;
    }

    public static void Fit(Text text, int min, int max)
    {
        text.BestFit = true;
        text.Wrap = false;
        text.MinSize = min;
        text.MaxSize = max;
    }
}
