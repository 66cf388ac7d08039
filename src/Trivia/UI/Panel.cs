using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.UI;

/// <summary>A violet panel shaded from top to foot with a gold rim: the face of dialogs, toasts and the game screen's boards.</summary>
public static class Panel
{
    /// <summary>The panel's face; <see cref="Dialog"/> and <see cref="Stage"/> are the two the game draws.</summary>
    public sealed record Look(Color Top, Color Bottom, float Corner, float RimWidth, Color Rim)
    {
        /// <summary>Dialogs, the network error and toasts.</summary>
        public static readonly Look Dialog = new(Palette.DialogTop, Palette.DialogBottom, Theme.DialogCorner, Theme.DialogRim, Palette.Gold);
        /// <summary>The game screen's question, stage and result boards.</summary>
        public static readonly Look Stage = new(Palette.StageTop, Palette.StageBottom, Theme.StageCorner, Theme.StageRim, Palette.Gold);

        /// <summary>The face as a picture, for a node that already exists.</summary>
        public Image Face() => new() { Color = Top, GradientColor = Bottom, CornerRadius = Corner, OutlineWidth = RimWidth, OutlineColor = Rim };
    }

    public sealed record Options(string Name, Vector2 Size)
    {
        public Vector2 Position { get; init; }
        public Look Look { get; init; } = Look.Dialog;
    }

    public sealed record Parts(Node Root, Image Face);

    public static Parts Build(Options options)
    {
        var root = new Node(options.Name) { LocalPosition = options.Position, Size = options.Size };
        return new Parts(root, root.AddComponent(options.Look.Face()));
    }
}
