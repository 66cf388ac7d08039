/*
 * Draws the same capsule bar in green, amber and red, saved as timer_0 to timer_2. Fill layers a
 * gradient, slanted stripes and a sheen, then the outline.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The question timer's fill in three moods: plenty of time, the middle, and hurry.</summary>
sealed class TimerFamily : ISpriteFamily
{
    const float Width = 450, Height = 32;

    public string Name => "timer";

    public IEnumerable<Sprite> Sprites()
        => new[] { Palette.Green, Palette.Amber, Palette.Red }
            .Select((color, i) => new Sprite(Sprite.SpritePath($"Sprites/Timer/timer_{i}"), Width, Height, c => Fill(c, color)));

    static void Fill(SKCanvas c, SKColor color)
    {
        using var bar = Shapes.Capsule(1, 1, Width - 2, Height - 2);
        Ink.Gradient(c, bar, color.Shade(0.25f), color.Shade(-0.2f));
        c.Save();
        c.ClipPath(bar, antialias: true);
        // Each stripe leans right by the bar's height, so the first starts that far left of the
        // edge to cover the corner. Stripes 12 wide every 28 leave gaps of 16.
        for (var x = -Height; x < Width; x += 28)
        {
            using var stripe = Shapes.Polygon(new(x, Height), new(x + 12, Height), new(x + 12 + Height, 0), new(x + Height, 0));
            Ink.Fill(c, stripe, SKColors.White.Alpha(0.1f));
        }
        using var sheen = Shapes.Capsule(10, 4, Width - 20, Height * 0.32f);
        Ink.Fill(c, sheen, SKColors.White.Alpha(0.4f));
        c.Restore();
        // Stroked after the clip is lifted, since the clip would cut away the outline's outer
        // half.
        Ink.Stroke(c, bar, color.Shade(-0.4f), 1.5f);
    }
}
