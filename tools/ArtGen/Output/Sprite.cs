using SkiaSharp;

namespace ArtGen.Output;

/// <summary>
/// One picture: its path under assets/, the size it is shown at, and how to draw it in those display units.
/// The file is written at twice that size.
/// </summary>
sealed record Sprite(string Path, float Width, float Height, Action<SKCanvas> Draw)
{
    public const int Density = 2;

    public int PixelWidth => (int)MathF.Round(Width * Density);
    public int PixelHeight => (int)MathF.Round(Height * Density);

    public static string SpritePath(string name) => "sprites/" + name + ".png";
}

/// <summary>A family of pictures drawn by one drawer and shown together on one contact sheet.</summary>
interface ISpriteFamily
{
    string Name { get; }
    IEnumerable<Sprite> Sprites();
}
