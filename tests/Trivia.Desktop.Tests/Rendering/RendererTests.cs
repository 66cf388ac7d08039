/*
 * Draws short command lists through the shared offscreen renderer and checks single pixels of the
 * result. Positions are written in reference units, and At turns them into pixels by dividing by
 * ten. Frame puts the commands on a known background, so a pixel that was left alone can be told
 * from a drawn one. The sprite picture is a temporary file made for each test instance and deleted
 * in Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Rendering;
using Trivia.Platform.Typography;
using Color = Trivia.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>What the renderer puts on screen, pixel by pixel, for small hand-made draw lists.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class RendererTests(OffscreenRenderer offscreen) : IDisposable
{
    /// <summary>
    /// All three channels stay below the threshold in Lit, so the bare background is never taken
    /// for text.
    /// </summary>
    static readonly Color Background = Color.FromHex("#102030");
    static readonly RColor Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 255), White = new(255, 255, 255, 255);
    readonly string _picture = QuadrantPicture();

    [WindowFact]
    public void A_sprite_shows_its_picture_after_shapes_and_mirrored_when_flipped()
    {
        // The rectangle covers the whole canvas in the background colour, so the sprites are drawn
        // after a plain shape without changing what surrounds them.
        var pixels = offscreen.Render(Frame(
            new DrawCommand { Kind = DrawKind.Rect, Center = new(540, 960), Size = new(1080, 1920), Color = Background },
            Sprite(new(540, 500)),
            Sprite(new(540, 1400)) with { FlipX = true }));

        Assert.Equal([Red, Green, Blue, White], Quadrants(pixels, new(540, 500)));
        // Flipping swaps the columns and leaves the rows: red, green becomes green, red, and blue,
        // white becomes white, blue.
        Assert.Equal([Green, Red, White, Blue], Quadrants(pixels, new(540, 1400)));
    }

    [WindowFact]
    public void A_horizontal_fill_shows_the_left_part_and_a_clip_cuts_what_lies_outside()
    {
        // The sprite spans x 340 to 740, so half a fill ends at 540: x 440 is shown and x 640 is
        // not. The white rectangle spans the full width, but the clip ends at 540 too, so x 270 is
        // white and x 810 stays background.
        var pixels = offscreen.Render(Frame(
            Sprite(new(540, 500)) with { Fill = FillMethod.Horizontal, FillAmount = 0.5f },
            new DrawCommand { Kind = DrawKind.PushClip, Clip = new RectF(0, 1000, 540, 920) },
            new DrawCommand { Kind = DrawKind.Rect, Center = new(540, 1460), Size = new(1080, 920), Color = Color.White },
            new DrawCommand { Kind = DrawKind.PopClip }));

        Assert.Equal(Red, At(pixels, new(440, 400)));
        Assert.Equal(Blue, At(pixels, new(440, 600)));
        Assert.Equal(Background, ToColor(At(pixels, new(640, 400))));
        Assert.Equal(White, At(pixels, new(270, 1460)));
        Assert.Equal(Background, ToColor(At(pixels, new(810, 1460))));
    }

    [WindowFact]
    public void A_missing_picture_is_a_magenta_checker_and_a_gradient_runs_top_to_bottom()
    {
        var pixels = offscreen.Render(Frame(
            new DrawCommand { Kind = DrawKind.Sprite, Center = new(540, 500), Size = new(800, 800), Asset = "/no/such/picture.png", Color = Color.White },
            new DrawCommand
            {
                Kind = DrawKind.Gradient, Center = new(540, 1450), Size = new(1000, 800), CornerRadius = 100,
                Color = Color.FromHex("#FF0000"), Color2 = Color.FromHex("#0000FF"),
            }));

        // The missing picture covers pixels 14 to 94 across and 10 to 90 down. This 40 × 40 block
        // lies well inside it, and finding both colours there does not depend on where the
        // checker's squares begin.
        var square = Enumerable.Range(0, 40).SelectMany(y => Enumerable.Range(0, 40).Select(x => pixels[30 + y, 34 + x])).ToList();
        Assert.Contains(new RColor(255, 0, 255, 255), square);
        Assert.Contains(new RColor(0, 0, 0, 255), square);
        // The gradient runs from y 1050 to 1850, so these samples lie 50 units inside each end, a
        // sixteenth of the way, where a little of the other colour is already mixed in. The limits
        // leave room for that.
        var top = At(pixels, new(540, 1100));
        var bottom = At(pixels, new(540, 1800));
        Assert.True(top.R > 200 && top.B < 60, $"top of the gradient is {top}");
        Assert.True(bottom.B > 200 && bottom.R < 60, $"bottom of the gradient is {bottom}");
        // The corner's arc is centred on (140, 1150) with radius 100, and this point is about 134
        // units away, so it falls outside the shape.
        Assert.Equal(Background, ToColor(At(pixels, new(45, 1055))));   // the rounded corner leaves the background
    }

    [WindowFact]
    public void A_text_line_is_drawn_inside_its_glyph_box()
    {
        var face = Fonts.ForPackage(OffscreenRenderer.Package).ExtraBold;
        // The box is measured from the same face and size that the command asks for; a different
        // size or weight here would make the bounds below meaningless.
        var box = new Vector2(face.Measure("Climb", 240), face.LineBoxHeight(240));
        var centre = new Vector2(540, 960);
        var pixels = offscreen.Render(Frame(new DrawCommand
        {
            Kind = DrawKind.Text, Center = centre, Size = box, Asset = "Climb", FontSize = 240, Bold = true, Color = Color.White,
        }));

        var lit = Lit(pixels).ToList();
        Assert.True(lit.Count > 40, $"only {lit.Count} pixels of text");
        // Dividing by ten gives pixels, and one more pixel on each side allows for rounding and
        // soft glyph edges.
        var (left, top) = ((centre.X - box.X / 2) / 10 - 1, (centre.Y - box.Y / 2) / 10 - 1);
        var (right, bottom) = ((centre.X + box.X / 2) / 10 + 1, (centre.Y + box.Y / 2) / 10 + 1);
        Assert.All(lit, p => Assert.True(p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom, $"text pixel {p} outside its box"));
        // The glyphs span most of the box's width.
        Assert.True(lit.Max(p => p.X) - lit.Min(p => p.X) > (right - left) * 0.8f);
        // "Climb" has no descender: its ink ends on the baseline, the ascender's depth into the box.
        var baseline = (centre.Y - box.Y / 2 + face.Ascender * 240f / face.UnitsPerEm) / 10;
        // Y grows downwards, so the largest Y is the lowest lit row.
        Assert.InRange(lit.Max(p => p.Y), baseline - 2, baseline + 1);
    }

    /// <summary>
    /// Yields the pixels brighter than half in all three channels, which leaves out the fainter
    /// edge pixels of white text.
    /// </summary>
    static IEnumerable<Vector2> Lit(RColor[,] pixels)
    {
        for (var y = 0; y < OffscreenRenderer.Height; y++)
            for (var x = 0; x < OffscreenRenderer.Width; x++)
                if (pixels[y, x] is { R: > 128, G: > 128, B: > 128 })
                    yield return new Vector2(x, y);
    }

    DrawCommand Sprite(Vector2 centre) =>
        new() { Kind = DrawKind.Sprite, Center = centre, Size = new(400, 400), Asset = _picture, Color = Color.White };

    static DrawList Frame(params DrawCommand[] commands)
    {
        var list = new DrawList { Background = Background };
        foreach (var command in commands)
            list.Add(command);
        return list;
    }

    /// <summary>Top-left, top-right, bottom-left, bottom-right quarter centres of a 400-unit sprite.</summary>
    static RColor[] Quadrants(RColor[,] pixels, Vector2 centre) =>
        [At(pixels, centre + new Vector2(-100, -100)), At(pixels, centre + new Vector2(100, -100)),
         At(pixels, centre + new Vector2(-100, 100)), At(pixels, centre + new Vector2(100, 100))];

    /// <summary>
    /// The cast cuts off the fraction, so (45, 1055) reads column 4 of row 105. The array is
    /// indexed by row first.
    /// </summary>
    static RColor At(RColor[,] pixels, Vector2 reference) => pixels[(int)(reference.Y / 10), (int)(reference.X / 10)];

    /// <summary>
    /// The pixel and the background are of different colour types, so the pixel is converted before
    /// comparing; its alpha is not carried over.
    /// </summary>
    static Color ToColor(RColor c) => Color.FromHex($"#{c.R:X2}{c.G:X2}{c.B:X2}");

    /// <summary>An 8 × 8 picture in four solid quarters: red, green above blue, white.</summary>
    static string QuadrantPicture()
    {
        // The new GUID gives each test instance its own file, so one test's Dispose cannot delete
        // a picture another still needs.
        var path = Path.Combine(Path.GetTempPath(), $"trivia-quadrants-{Guid.NewGuid():N}.png");
        var image = Raylib.GenImageColor(8, 8, White);
        Raylib.ImageDrawRectangle(ref image, 0, 0, 4, 4, Red);
        Raylib.ImageDrawRectangle(ref image, 4, 0, 4, 4, Green);
        Raylib.ImageDrawRectangle(ref image, 0, 4, 4, 4, Blue);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return path;
    }

    public void Dispose() => File.Delete(_picture);
}
