using System.Numerics;
using Trivia.Platform;

namespace Trivia.Game;

/// <summary>Pieces both seat templates share: a floating character, the avatar at its layout width, the defeat mark.</summary>
static class SeatParts
{
    public static readonly Color DefeatRed = Color.FromHex("#FF4D6D");

    /// <summary>A character node that floats and breathes; a still one waits until its seat has placed it.</summary>
    public static Node Character(string name, Vector2 position, float amplitude, bool still = false)
    {
        var node = new Node(name) { LocalPosition = position };
        node.AddComponent(new CharacterAnimation { floatAmplitude = amplitude, floatFrequency = 0.8f, scaleAmplitude = 0.03f }).Enabled = !still;
        return node;
    }

    /// <summary>A soft light behind a character.</summary>
    public static Node Glow(float size) =>
        Picture("Glow", "UI/glow", new(size, size), GameTheme.Gold.WithAlpha(0.55f));

    /// <summary>The avatar drawn at <paramref name="layoutWidth"/> (the width the avatar catalogue speaks in), shown <paramref name="shownHeight"/> tall.</summary>
    public static Image Avatar(Node parent, float layoutWidth, float shownHeight, Vector2 position)
    {
        var layoutHeight = layoutWidth * 1.4f;
        var holder = parent.Add(new Node("Holder") { LocalPosition = position, Scale = new(shownHeight / layoutHeight) });
        return holder.Add(Picture("Avatar", null, new(layoutWidth, layoutHeight), Color.White)).GetComponent<Image>()!;
    }

    /// <summary>A red cross over the seat, hidden until the seat is defeated.</summary>
    public static Node DefeatMark(float size)
    {
        var mark = Picture("DefeatMark", "UI/close", new(size, size), DefeatRed);
        mark.SetActive(false);
        return mark;
    }

    public static Node Picture(string name, string? sprite, Vector2 size, Color color)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image { Sprite = sprite is null ? null : Resources.Current.LoadSprite(sprite), Color = color, PreserveAspect = true, RaycastTarget = false });
        return node;
    }
}
