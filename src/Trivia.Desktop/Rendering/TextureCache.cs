using Raylib_cs;
using Trivia.Platform.Runtime;
using Image = Raylib_cs.Image;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// GPU textures by file path, loaded on first use with premultiplied alpha and mipmaps so that
/// pictures stay smooth at any window size. A file that cannot be loaded is logged once and
/// remembered as missing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (!_textures.TryGetValue(path, out var texture))
            _textures[path] = texture = Load(path);
        return texture;
    }

    static Texture2D? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Picture not found: {path}");
            return null;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"Picture could not be read: {path}");
            return null;
        }
        Raylib.ImageAlphaPremultiply(ref image);
        Mipmaps.AddChain(ref image);
        var texture = Upload(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Uploads an image that carries its mipmaps, filtered trilinearly.</summary>
    public static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
