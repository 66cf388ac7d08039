using System.Numerics;
using Trivia.Platform.Scene;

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

    /// <summary>Sprite file path, the text of a text line, or the name of a missing sprite.</summary>
    public string? Asset;
    /// <summary>
    /// Em size of a text line on the canvas. Its <see cref="Size"/> is the line's glyph box: the
    /// advances of its characters wide, ascender to descender high (the height that Raylib calls a
    /// font size), so drawing the line at <see cref="Size"/>.Y from the box's top-left corner with
    /// no extra spacing reproduces the layout.
    /// </summary>
    public float FontSize;
    /// <summary>Text in the 800 weight font instead of the 600 one.</summary>
    public bool Bold;

    /// <summary>Cut of a partly shown quad; applies to sprites and plain rectangles alike.</summary>
    public FillMethod Fill;
    /// <summary>0 to 1 of the picture shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount;
    /// <summary>Dissolve of the picture, 0 untouched to 1 gone ("_FadeAmount").</summary>
    public float FadeAmount;

    /// <summary>
    /// Area of a <see cref="DrawKind.PushClip"/>, already cut to the enclosing clips; a
    /// <see cref="DrawKind.PopClip"/> goes back to the enclosing one.
    /// </summary>
    public RectF Clip;

    /// <summary>Path of names of the node that produced the command (for tests and debugging).</summary>
    public Node? Source;
}
