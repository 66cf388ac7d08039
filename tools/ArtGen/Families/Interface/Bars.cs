/*
 * Produces the stretched pieces of the interface: progress and timer bars, ladder rows, and the
 * two halves of a settings switch. Sprites fixes each canvas size and hands over a painter. Track
 * and Fill work out their shapes from the size they are given, whereas Step, Switch and Knob hold
 * numbers that fit one canvas only, so resizing those means editing both places.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;
using static ArtGen.Families.Interface.Panels;

namespace ArtGen.Families.Interface;

/// <summary>Bars and rows: progress bars, the timer's track, prize ladder steps and the settings switches.</summary>
static class Bars
{
    public static IEnumerable<Sprite> Sprites()
    {
        yield return Ui("progress_track", 400, 28, c => Track(c, 400, 28));
        // Has the size of progress_track, so the two line up when laid over each other; the fill
        // is inset by 2 and the track by 1.
        yield return Ui("progress_fill", 400, 28, c => Fill(c, 400, 28, Palette.Gold));
        yield return Ui("timer_track", 450, 32, c => Track(c, 450, 32));
        yield return Ui("ladder_step", 320, 44, c => Step(c, Palette.Indigo, Palette.Orchid.Alpha(0.5f)));
        yield return Ui("ladder_step_current", 320, 44, c => Step(c, Palette.Amber, Palette.GoldPale));
        yield return Ui("ladder_step_done", 320, 44, c => Step(c, Palette.Violet, Palette.Gold));
        foreach (var (file, on) in new[] { ("0_off", false), ("1_on", true) })
        {
            yield return new Sprite(Sprite.SpritePath("Settings/SliderBackgroundSprites/" + file), 120, 56, c => Switch(c, on));
            yield return new Sprite(Sprite.SpritePath("Settings/SliderHandles/" + file), 56, 56, c => Knob(c, on));
        }
    }

    static void Track(SKCanvas c, float w, float h)
    {
        using var track = Shapes.Capsule(1, 1, w - 2, h - 2);
        Ink.Gradient(c, track, Palette.Night, Palette.Indigo.Shade(-0.1f));
        // A dark strip over the upper part makes the track look hollow. The outline follows it so
        // that its edge stays clear.
        using var inset = Shapes.Capsule(3, 3, w - 6, h * 0.4f);
        Ink.Fill(c, inset, SKColors.Black.Alpha(0.25f));
        Ink.Stroke(c, track, Palette.Orchid.Alpha(0.55f), 2);
    }

    static void Fill(SKCanvas c, float w, float h, SKColor color)
    {
        using var bar = Shapes.Capsule(2, 2, w - 4, h - 4);
        Ink.Gradient(c, bar, color.Shade(0.3f), color.Shade(-0.2f));
        using var sheen = Shapes.Capsule(10, 4, w - 20, h * 0.3f);
        Ink.Fill(c, sheen, SKColors.White.Alpha(0.45f));
        Ink.Stroke(c, bar, color.Shade(-0.4f), 1.5f);
    }

    static void Step(SKCanvas c, SKColor color, SKColor rim)
    {
        // On the 320 by 44 canvas this leaves 3 at the sides and top but 5 below, where the shadow
        // falls.
        using var row = Shapes.Capsule(3, 3, 314, 36);
        Ink.Shadow(c, row, 2, 3, 0.35f);
        Ink.Gradient(c, row, color.Shade(0.15f), color.Shade(-0.25f));
        Ink.Highlight(c, row, 0.25f);
        Ink.Stroke(c, row, rim, 2.5f);
    }

    static void Switch(SKCanvas c, bool on)
    {
        using var slot = Shapes.Capsule(3, 5, 114, 46);
        Ink.Shadow(c, slot, 2, 2, 0.35f);
        var color = on ? Palette.Green : Palette.Slate.Shade(-0.35f);
        // Runs from dark to light, the reverse of Fill and Step, so the slot looks sunken rather
        // than raised.
        Ink.Gradient(c, slot, color.Shade(-0.25f), color.Shade(0.1f));
        Ink.Stroke(c, slot, on ? Palette.GoldPale : Palette.Orchid.Alpha(0.5f), 2.5f);
    }

    static void Knob(SKCanvas c, bool on)
    {
        // The knob spans 4 to 50 in height, leaving 6 of the 56 below it for the shadow.
        using var knob = Shapes.Circle(28, 27, 23);
        Ink.Shadow(c, knob, 2, 3, 0.45f);
        Ink.Glossy(c, knob, on ? SKColors.White : new SKColor(0xC8, 0xCC, 0xDC), 2, 0.6f);
        using var mark = Shapes.Circle(28, 27, 7);
        Ink.Fill(c, mark, on ? Palette.Green : Palette.Slate);
    }
}
