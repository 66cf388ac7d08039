using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Localization;

namespace Trivia.UI;

/// <summary>The capsule art of the interface (primary amber, secondary violet, success green) as a button with a caption.</summary>
public static class CapsuleButton
{
    public const string Primary = "UI/button_primary";
    public const string Secondary = "UI/button_secondary";
    public const string Success = "UI/button_success";

    /// <param name="Name">The node's name; tests and Escape find buttons by it.</param>
    /// <param name="Art">The sprite path, one of <see cref="Primary"/>, <see cref="Secondary"/>, <see cref="Success"/>.</param>
    public sealed record Options(string Name, string Art)
    {
        public Vector2 Size { get; init; } = Theme.CapsuleSize;
        public Vector2 Position { get; init; }
        /// <summary>The text shown; with a <see cref="Key"/> it shows until the language has a text for the key.</summary>
        public string Caption { get; init; } = "";
        /// <summary>A localization key that fills the caption, or null for a caption that is already localized.</summary>
        public string? Key { get; init; }
        public Color CaptionColor { get; init; } = Color.White;
        public CaptionStyle Style { get; init; } = CaptionStyle.Label.Standard;
    }

    /// <summary>How the caption sits on the art; the two looks of the game's buttons.</summary>
    public abstract record CaptionStyle
    {
        /// <summary>
        /// The game screen's caption: the whole capsule inside a margin, fitted from 24 up to
        /// <paramref name="MaxSize"/> (by default 42% of the capsule's height), with a flat shadow.
        /// </summary>
        public sealed record Inset(int? MaxSize = null) : CaptionStyle;

        /// <summary>
        /// The shell's and menus' caption: a one-line box centred <paramref name="Offset"/> from the
        /// middle, fitted from <paramref name="MinSize"/> up to <paramref name="MaxSize"/> (by default
        /// <paramref name="FontSize"/>); the shadow drops a twelfth of the font size.
        /// </summary>
        public sealed record Label(Vector2 Offset, Vector2 Size, float FontSize, int MinSize = 20, int? MaxSize = null) : CaptionStyle
        {
            /// <summary>The caption of the capsule art at its own size.</summary>
            public static readonly Label Standard = new(new(0, -8), new(460, 120), 64);
        }
    }

    /// <summary>What the builder made: the node (add it where the screen wants it), its button and its caption.</summary>
    public sealed record Parts(Node Root, Button Button, Text Caption);

    public static Parts Build(Options options)
    {
        var root = new Node(options.Name) { LocalPosition = options.Position, Size = options.Size };
        root.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(options.Art) });
        var button = root.AddComponent(new Button());
        var caption = options.Style switch
        {
            CaptionStyle.Inset inset => InsetCaption(root, options, inset),
            CaptionStyle.Label label => LabelCaption(root, options, label),
            _ => throw new ArgumentOutOfRangeException(nameof(options), options.Style, "unknown caption style"),
        };
        if (options.Key is { } key) caption.Node.AddComponent(new LocalizedText { key = key });
        return new Parts(root, button, caption);
    }

    static Text InsetCaption(Node root, Options options, CaptionStyle.Inset style) =>
        root.Add(new Node("Caption") { Stretch = Stretch.Both, Margin = new(40, 0, 40, 8) })
            .AddComponent(new Text
            {
                Value = options.Caption, BestFit = true, MinSize = 24, MaxSize = style.MaxSize ?? (int)(options.Size.Y * 0.42f),
                Bold = true, Color = options.CaptionColor, ShadowOffset = new(0, 3),
            });

    static Text LabelCaption(Node root, Options options, CaptionStyle.Label style) =>
        root.Add(new Node("Label") { LocalPosition = style.Offset, Size = style.Size })
            .AddComponent(new Text
            {
                Value = options.Caption, FontSize = style.FontSize, Color = options.CaptionColor, Bold = true,
                ShadowOffset = new(0, style.FontSize / 12), Wrap = false, BestFit = true,
                MaxSize = style.MaxSize ?? (int)style.FontSize, MinSize = Math.Min(style.MaxSize ?? (int)style.FontSize, style.MinSize),
            });
}
