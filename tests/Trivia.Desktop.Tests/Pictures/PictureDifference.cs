using Raylib_cs;

namespace Trivia.Desktop.Tests.Pictures;

/// <summary>
/// How far a picture is from its reference: the pixels where a colour channel moved by more than
/// <see cref="ChannelTolerance"/>, and a picture of them (the reference dimmed, the changed pixels in magenta).
/// </summary>
public sealed class PictureDifference
{
    /// <summary>Absorbs the rounding of a blend; a moved edge or a changed colour goes far beyond it.</summary>
    public const int ChannelTolerance = 24;

    static readonly Color Highlight = new(255, 0, 255, 255);

    PictureDifference(int differing, int total, Picture marked)
    {
        DifferingPixels = differing;
        Share = (double)differing / total;
        Marked = marked;
    }

    public int DifferingPixels { get; }

    /// <summary>The share of the pixels that differ, 0 to 1.</summary>
    public double Share { get; }

    public Picture Marked { get; }

    /// <summary>The difference of two pictures of the same size.</summary>
    public static PictureDifference Between(Picture reference, Picture actual)
    {
        if ((reference.Width, reference.Height) != (actual.Width, actual.Height))
            throw new ArgumentException($"A {actual.Width}×{actual.Height} picture cannot be compared with a {reference.Width}×{reference.Height} reference");
        var marked = new Color[reference.Pixels.Length];
        var differing = 0;
        for (var i = 0; i < marked.Length; i++)
        {
            var (r, a) = (reference.Pixels[i], actual.Pixels[i]);
            if (Math.Abs(r.R - a.R) > ChannelTolerance || Math.Abs(r.G - a.G) > ChannelTolerance || Math.Abs(r.B - a.B) > ChannelTolerance)
            {
                differing++;
                marked[i] = Highlight;
            }
            else marked[i] = new Color((byte)(r.R / 4), (byte)(r.G / 4), (byte)(r.B / 4), (byte)255);
        }
        return new PictureDifference(differing, marked.Length, new Picture(reference.Width, reference.Height, marked));
    }
}
