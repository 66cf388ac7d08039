using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.UI;

/// <summary>The gold ribbon art with a title on it, across the top of a board or over a screen.</summary>
public static class TitleRibbon
{
    public const string Art = "UI/ribbon";

    /// <param name="Title">The title's text component, styled by the caller (the game screen's and the map's titles differ).</param>
    public sealed record Options(string Name, Vector2 Size, Text Title)
    {
        public Vector2 Position { get; init; }
        /// <summary>By default the ribbon hangs from the top middle of its parent.</summary>
        public Vector2 Anchor { get; init; } = Anchors.Top;
        public string TitleName { get; init; } = "Text";
        public TitlePlace Place { get; init; } = new TitlePlace.Fill(Vector4.Zero);
    }

    /// <summary>Where the title sits.</summary>
    public abstract record TitlePlace
    {
        /// <summary>Inside the ribbon, filling it less a margin (left, top, right, bottom).</summary>
        public sealed record Fill(Vector4 Margin) : TitlePlace;
        /// <summary>Inside the ribbon, a box centred <paramref name="Offset"/> from the ribbon's middle.</summary>
        public sealed record Box(Vector2 Offset, Vector2 Size) : TitlePlace;
        /// <summary>
        /// A sibling drawn over the ribbon, placed from the same anchor: the title then stays put
        /// when the ribbon art is swapped or hidden.
        /// </summary>
        public sealed record Over(Vector2 Position, Vector2 Size) : TitlePlace;
    }

    public sealed record Parts(Node Ribbon, Node TitleNode, Text Title);

    /// <summary>Adds the ribbon (and an <see cref="TitlePlace.Over"/> title after it) to <paramref name="parent"/>.</summary>
    public static Parts AddTo(Node parent, Options options)
    {
        var ribbon = parent.Add(new Node(options.Name) { Anchor = options.Anchor, LocalPosition = options.Position, Size = options.Size });
        ribbon.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(Art) });
        var titleNode = options.Place switch
        {
            TitlePlace.Fill fill => ribbon.Add(new Node(options.TitleName) { Stretch = Stretch.Both, Margin = fill.Margin }),
            TitlePlace.Box box => ribbon.Add(new Node(options.TitleName) { LocalPosition = box.Offset, Size = box.Size }),
            TitlePlace.Over over => parent.Add(new Node(options.TitleName) { Anchor = options.Anchor, LocalPosition = over.Position, Size = over.Size }),
            _ => throw new ArgumentOutOfRangeException(nameof(options), options.Place, "unknown title place"),
        };
        return new Parts(ribbon, titleNode, titleNode.AddComponent(options.Title));
    }
}
