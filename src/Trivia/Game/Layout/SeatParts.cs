using System.Numerics;
using Trivia.Game.Opponents;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>Pieces both seat templates share: a floating figure, the avatar at its layout width, the defeat mark.</summary>
static class SeatParts
{
    /// <summary>
    /// A figure under the seat that floats and breathes, its light as its first child; a still one
    /// waits until its seat has placed it.
    /// </summary>
    public static SeatFigure Figure(Node seat, string name, Vector2 position, float amplitude, Node light, bool still = false)
    {
        var node = seat.Add(new Node(name) { LocalPosition = position });
        var motion = node.AddComponent(new CharacterAnimation { floatAmplitude = amplitude, floatFrequency = 0.8f, scaleAmplitude = 0.03f });
        motion.Enabled = !still;
        node.Add(light);
        return new(node, light, motion);
    }

    /// <summary>A soft light behind a character.</summary>
    public static Node Glow(float size) =>
        Picture("Glow", "UI/glow", new(size, size), Palette.Gold.WithAlpha(0.55f)).Node;

    /// <summary>The avatar drawn at <paramref name="layoutWidth"/> (the width the avatar catalogue speaks in), shown <paramref name="shownHeight"/> tall.</summary>
    public static Image Avatar(Node parent, float layoutWidth, float shownHeight)
    {
        var layoutHeight = layoutWidth * 1.4f;
        var holder = parent.Add(new Node("Holder") { Scale = new(shownHeight / layoutHeight) });
        var avatar = Picture("Avatar", null, new(layoutWidth, layoutHeight), Color.White);
        holder.Add(avatar.Node);
        return avatar;
    }

    /// <summary>A red cross over the seat, hidden until the seat is defeated.</summary>
    public static Node DefeatMark(float size, Vector2 position)
    {
        var mark = Picture("DefeatMark", "UI/close", new(size, size), Palette.Defeat).Node;
        mark.LocalPosition = position;
        mark.SetActive(false);
        return mark;
    }

    public static Image Picture(string name, string? sprite, Vector2 size, Color color) =>
        new Node(name) { Size = size }
            .AddComponent(new Image { Sprite = sprite is null ? null : Resources.Current.LoadSprite(sprite), Color = color, PreserveAspect = true, RaycastTarget = false });
}
