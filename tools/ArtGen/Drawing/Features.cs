/*
 * Paints eyes and cheeks as ovals at a given centre, dark base first and lights on top.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>The friendly face parts shared by contestants and pets.</summary>
static class Features
{
    /// <summary>A shiny dark eye with two catch-lights.</summary>
    public static void Eye(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var eye = Shapes.Oval(x, y, rx, ry);
        Ink.Gradient(c, eye, Palette.Ink.Shade(0.18f), Palette.Ink);
        // Both lights take their radius from rx alone, so they stay round in a tall eye; they sit
        // on opposite sides of the centre, the larger at the upper right.
        using var glint = Shapes.Circle(x + rx * 0.34f, y - ry * 0.37f, rx * 0.37f);
        Ink.Fill(c, glint, SKColors.White);
        using var dot = Shapes.Circle(x - rx * 0.34f, y + ry * 0.37f, rx * 0.17f);
        Ink.Fill(c, dot, SKColors.White.Alpha(0.8f));
    }

    public static void Blush(SKCanvas c, float x, float y, float rx, float ry, float alpha)
    {
        using var blush = Shapes.Oval(x, y, rx, ry);
        Ink.Fill(c, blush, Palette.Pink.Alpha(alpha));
    }
}
