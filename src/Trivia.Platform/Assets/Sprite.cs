namespace Trivia.Platform.Assets;

/// <summary>
/// A picture of the package. <see cref="Path"/> is the image file; a missing picture has no path
/// and is drawn as a placeholder.
/// </summary>
public sealed record Sprite(string Name, string? Path, int PixelWidth, int PixelHeight)
{
    public bool IsMissing => Path is null;

    public static Sprite Missing(string name) => new(name, null, 64, 64);
}

/// <summary>A sound file of the package.</summary>
public sealed record AudioClip(string Name, string Path);
