using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Account;

/// <summary>The pieces the settings, language, rename and sign-in popups are built from.</summary>
public static class AccountParts
{
    public const float RowWidth = 840;
    public static readonly Color RowColor = PopupStyle.Dim.WithAlpha(0.4f);
    public static readonly Color FacebookBlue = Color.FromHex("#1877F2");
    public static readonly Color AppleBlack = Color.FromHex("#111111");

    /// <summary>The night frame with its title filled from <paramref name="titleKey"/>.</summary>
    public static PopupFrame.Parts Frame(string name, Vector2 panelSize, string titleKey, string fallbackTitle, Action? onClose = null) =>
        PopupFrame.Build(name, panelSize, fallbackTitle, titleKey, onClose);

    /// <summary>A node of the body placed by its top edge, <paramref name="top"/> units below the body's top.</summary>
    public static Node AtTop(Node body, Node node, float top)
    {
        node.Anchor = new(0.5f, 0f);
        node.Pivot = new(0.5f, 0f);
        node.LocalPosition = node.LocalPosition with { Y = top };
        return body.Add(node);
    }

    /// <summary>A dark rounded band across the body.</summary>
    public static Node Row(string name, float height = 120)
    {
        var row = new Node(name) { Size = new(RowWidth, height) };
        row.AddComponent(new Image { Color = RowColor, CornerRadius = height / 2, RaycastTarget = false });
        return row;
    }

    /// <summary>A label on the left part of a row.</summary>
    public static Text RowLabel(Node row, string key, string fallback, float x = -190, float width = 380)
    {
        var label = row.Add(ScreenParts.Label("Label", key, fallback, new(x, 0), new(width, 80), 46, PopupStyle.Body, bold: true));
        var text = label.GetComponent<Text>()!;
        text.Alignment = Alignment.MiddleLeft;
        Fit(text, 28, 46);
        return text;
    }

    /// <summary>A flat rounded button of one colour with a localized label.</summary>
    public static Button ColourButton(string name, string key, string fallback, Vector2 size, Color colour, Color? labelColour = null)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image { Color = colour, CornerRadius = size.Y / 2, OutlineWidth = 3, OutlineColor = Color.White.WithAlpha(0.35f) });
        var label = node.Add(ScreenParts.Label("Label", key, fallback, Vector2.Zero, size - new Vector2(48, 24), 44, labelColour ?? Color.White, bold: true));
        Fit(label.GetComponent<Text>()!, 26, 44);
        return node.AddComponent(new Button());
    }

    /// <summary>The interface's capsule art with a localized label, at a size of its own.</summary>
    public static Button CapsuleButton(string name, string sprite, string key, string fallback, Vector2 size, Color labelColour)
    {
        var button = ScreenParts.PictureButton(name, sprite, key, fallback, Vector2.Zero, labelColour);
        button.Node.Size = size;
        var label = button.Node.Find("Label")!;
        label.Size = size - new Vector2(80, 40);
        Fit(label.GetComponent<Text>()!, 26, 56);
        return button;
    }

    /// <summary>A text box: the typed text over a placeholder, in a light rounded field.</summary>
    public static NameInputField InputBox(Node body, float top, string placeholderKey, string placeholderFallback)
    {
        var box = AtTop(body, new Node("NameInputField") { Size = new(760, 130) }, top);
        box.AddComponent(new Image { Color = Color.White.WithAlpha(0.92f), CornerRadius = 36, OutlineWidth = 5, OutlineColor = PopupStyle.Rim });
        var placeholder = box.Add(ScreenParts.Label("Placeholder", placeholderKey, placeholderFallback, Vector2.Zero, new(700, 90), 48, PopupStyle.PanelTop.WithAlpha(0.45f)));
        var typed = box.Add(ScreenParts.Text("Text", "", Vector2.Zero, new(700, 90), 52, PopupStyle.PanelBottom, bold: true));
        foreach (var text in new[] { placeholder, typed }) text.GetComponent<Text>()!.ShadowOffset = Vector2.Zero;
        return box.AddComponent(new NameInputField { textComponent = typed.GetComponent<Text>()!, placeholder = placeholder.GetComponent<Text>()! });
    }

    /// <summary>The violet close button at the foot of a popup.</summary>
    public static Button FooterClose(Node body)
    {
        var close = CapsuleButton("CloseButton", "UI/button_secondary", "common_close", "Close", new(460, 150), PopupStyle.Body);
        close.Node.Anchor = new(0.5f, 1f);
        close.Node.Pivot = new(0.5f, 1f);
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
