/*
 * Produces the buttons, answer capsules and round markers. Sprites loops over name and colour
 * pairs where variants differ only in colour, so a new state is one more pair. The painters layer
 * from back to front, shadow, body, sheen and then rims, with coordinates that fit the canvas size
 * given in Sprites; only Dot adapts to its size.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;
using static ArtGen.Families.Interface.Panels;

namespace ArtGen.Families.Interface;

/// <summary>Things to press: buttons, answer capsules, the close button and small markers.</summary>
static class Controls
{
    public static IEnumerable<Sprite> Sprites()
    {
        foreach (var (name, color) in new[] { ("primary", Palette.Amber), ("secondary", Palette.Violet), ("success", Palette.Green), ("disabled", Palette.Slate) })
            yield return Ui("button_" + name, 280, 88, c => Button(c, color));
        foreach (var (name, color) in new[] { ("answer", Palette.Indigo), ("answer_selected", Palette.Amber), ("answer_correct", Palette.Green), ("answer_wrong", Palette.Red) })
            yield return Ui(name, 480, 80, c => Answer(c, color));
        yield return Ui("close", 60, 60, Close);
        yield return Ui("badge", 44, 44, c => Dot(c, 44, Palette.Red));
        yield return Ui("avatar_badge", 48, 48, c => Dot(c, 48, SKColors.White));
        yield return Ui("selected", 44, 44, Selected);
    }

    static void Button(SKCanvas c, SKColor color)
    {
        using var body = Shapes.Capsule(4, 4, 272, 76);
        Ink.Shadow(c, body, 3, 5, 0.45f);
        // The lip ends at 84 and the body at 80, so a dark edge of 4 stays visible below and gives
        // the button thickness. It has to be painted before the body, which covers the rest.
        using var lip = Shapes.Capsule(4, 10, 272, 74);
        Ink.Fill(c, lip, color.Shade(-0.45f));
        Ink.Glossy(c, body, color, 2.5f, 0.55f);
    }

    static void Answer(SKCanvas c, SKColor color)
    {
        using var body = Shapes.Capsule(4, 4, 472, 70);
        Ink.Shadow(c, body, 4, 4, 0.45f);
        Ink.Gradient(c, body, color.Shade(0.2f), color.Shade(-0.3f));
        using var sheen = Shapes.Capsule(18, 8, 444, 26);
        // Fading from 32% to 4% white lets the sheen end without a hard edge inside the capsule.
        Ink.Gradient(c, sheen, SKColors.White.Alpha(0.32f), SKColors.White.Alpha(0.04f));
        Ink.Stroke(c, body, Palette.GoldPale, 3);
        // Inset by 6 from the body on all sides, for a faint second line inside the pale rim.
        using var inner = Shapes.Capsule(10, 10, 460, 58);
        Ink.Stroke(c, inner, SKColors.White.Alpha(0.18f), 1.5f);
    }

    static void Close(SKCanvas c)
    {
        using var disc = Shapes.Circle(30, 30, 25);
        Ink.Shadow(c, disc, 2, 3, 0.45f);
        Ink.Glossy(c, disc, Palette.Red, 2, 0.5f);
        Ink.Stroke(c, disc, SKColors.White, 3);
        using var cross = new SKPath();
        // The second MoveTo starts a new stroke, so one path holds both bars and each Ink.Stroke
        // call paints the whole cross.
        cross.MoveTo(21, 21); cross.LineTo(39, 39);
        cross.MoveTo(39, 21); cross.LineTo(21, 39);
        // The wider dark stroke shows as a rim of 1.25 around the white one, half of 8 - 5.5.
        Ink.Stroke(c, cross, Palette.Red.Shade(-0.5f), 8);
        Ink.Stroke(c, cross, SKColors.White, 5.5f);
    }

    /// <summary>A round marker with a white rim: red for a count badge, white for a badge tinted by code.</summary>
    static void Dot(SKCanvas c, float size, SKColor fill)
    {
        // The rim of 3 straddles the disc's edge and adds 1.5 outside it; at size 44 the radius of
        // 19 becomes 20.5, within the 22 available.
        using var disc = Shapes.Circle(size / 2, size / 2, size / 2 - 3);
        Ink.Shadow(c, disc, 2, 2, 0.35f);
        Ink.Glossy(c, disc, fill, 0, 0.4f);
        Ink.Stroke(c, disc, SKColors.White, 3);
    }

    static void Selected(SKCanvas c)
    {
        using var disc = Shapes.Circle(22, 22, 19);
        Ink.Shadow(c, disc, 2, 2, 0.4f);
        Ink.Glossy(c, disc, Palette.Green, 2, 0.5f);
        using var tick = Glyphs.Check(8, 8, 28);
        Ink.Fill(c, tick, SKColors.White);
    }
}
