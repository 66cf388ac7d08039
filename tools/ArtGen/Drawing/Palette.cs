/*
 * Holds the fixed colours of the art and two extension methods that derive variants from them, so
 * one base colour can supply its own rim, light and shadow. Shade alters red, green and blue and
 * keeps the alpha; Alpha does the reverse. Both return a new colour, so calls can be chained.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>The night-time quiz show colours every family draws with.</summary>
static class Palette
{
    public static readonly SKColor Night = new(0x14, 0x0F, 0x3A);
    public static readonly SKColor Indigo = new(0x2A, 0x1F, 0x7A);
    public static readonly SKColor Violet = new(0x5B, 0x2E, 0xB8);
    public static readonly SKColor Orchid = new(0x9B, 0x5C, 0xF0);
    public static readonly SKColor Gold = new(0xFF, 0xC1, 0x2E);
    public static readonly SKColor GoldDeep = new(0xD9, 0x84, 0x0B);
    public static readonly SKColor GoldPale = new(0xFF, 0xE9, 0x9A);
    public static readonly SKColor Diamond = new(0x4F, 0xD8, 0xFF);
    public static readonly SKColor Green = new(0x2E, 0xCC, 0x71);
    public static readonly SKColor Amber = new(0xFF, 0xA6, 0x1A);
    public static readonly SKColor Red = new(0xF2, 0x3B, 0x55);
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xB5);
    public static readonly SKColor Sky = new(0x3D, 0x8B, 0xFF);
    public static readonly SKColor Slate = new(0x8A, 0x93, 0xB0);
    public static readonly SKColor Ink = new(0x1E, 0x16, 0x3C);
    public static readonly SKColor White = SKColors.White;

    /// <summary>Moves a colour towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public static SKColor Shade(this SKColor c, float amount)
    {
        var target = amount >= 0 ? 255f : 0f;
        var t = Math.Abs(amount);
        // Moves a channel the fraction t of its way to the target: 46 with amount 0.5 gives 46 +
        // 209 × 0.5 = 150.5, rounded to the even 150. Keep amount within -1 to 1, or the sum
        // leaves the byte range.
        byte Mix(byte v) => (byte)Math.Round(v + (target - v) * t);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>
    /// Replaces the existing alpha instead of multiplying it; alpha runs from 0 to 1, so 0.35
    /// becomes 89.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(255 * alpha));
}
