using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// The whole frame is blended with premultiplied alpha, so that scaled and mipmapped pictures
/// keep clean edges instead of dark fringes.
/// </summary>
public static class Premultiplied
{
    public static RColor From(Trivia.Platform.Rendering.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
