using System.Numerics;

namespace Trivia.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A filled rectangle, rounded by <see cref="DrawCommand.CornerRadius"/>.</summary>
    Rect,
    /// <summary>A rectangle shaded from <see cref="DrawCommand.Color"/> to <see cref="DrawCommand.Color2"/>.</summary>
    Gradient,
    /// <summary>A picture file (<see cref="DrawCommand.Asset"/> is its full path).</summary>
    Sprite,
    /// <summary>One laid-out line of text (<see cref="DrawCommand.Asset"/> is the text).</summary>
    Text,
    /// <summary>A stand-in for a missing picture: drawn so that nobody can miss it.</summary>
    Placeholder,
    /// <summary>Limits the following commands to <see cref="DrawCommand.Clip"/> until the matching pop.</summary>
    PushClip,
    PopClip,
}

public enum GradientDirection { Vertical, Horizontal }

/// <summary>How a partly filled picture is cut (timer bars, radial fills).</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing to draw, already placed on the reference canvas. A quad is given by its centre,
/// its size after scaling, its rotation and whether it is mirrored.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 Center;
    public Vector2 Size;
    /// <summary>Degrees clockwise.</summary>
    public float Rotation;
    public bool FlipX;

    /// <summary>Fill, tint or text colour, with the node's inherited alpha applied.</summary>
    public Color Color;
    public Color Color2;
    public GradientDirection GradientDirection;
    public float CornerRadius;
    /// <summary>Outline drawn around rectangles and text; zero width draws none.</summary>
    public float OutlineWidth;
    public Color OutlineColor;

    /// <summary>Sprite file path, or the text of a text line.</summary>
    public string? Asset;
    public float FontSize;

    public FillMethod Fill;
    /// <summary>0 to 1 of the picture shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount;
    /// <summary>Dissolve of the picture, 0 untouched to 1 gone ("_FadeAmount").</summary>
    public float FadeAmount;

    public RectF Clip;

    /// <summary>Path of names of the node that produced the command (for tests and debugging).</summary>
    public Node? Source;
}
