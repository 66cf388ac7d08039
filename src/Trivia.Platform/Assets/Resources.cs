using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Assets;

/// <summary>
/// The package's pictures and sounds by asset path: a sprite P is sprites/P.png, a sprite folder
/// is every .png directly in sprites/P/ in ordinal name order, a clip folder is audio/P/ (.wav,
/// .ogg, named by the file name). Loads are cached; a missing asset logs one warning per path and
/// comes back as a placeholder picture (or no clip).
/// </summary>
public sealed partial class Resources(PackageFolder package)
{
    const string SpriteRoot = "sprites/";
    const string AudioRoot = "audio/";
    static readonly string[] ClipExtensions = [".wav", ".ogg"];

    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, IReadOnlyList<Sprite>> _spriteFolders = new(StringComparer.Ordinal);
    readonly Dictionary<string, IReadOnlyList<AudioClip>> _clipFolders = new(StringComparer.Ordinal);
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The loader of the app's package, made on first use.</summary>
    public static Resources For(App app) =>
        app.Services.TryGet(out Resources resources) ? resources : app.Services.Register(new Resources(PackageFolder.For(app)));

    /// <summary>The loader of the running app.</summary>
    public static Resources Current => For(App.Current);

    /// <summary>The sprite at the path ("Sprites/Star"), or a placeholder when there is none.</summary>
    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        var file = SpriteRoot + path + ".png";
        var sprite = package.Exists(file) ? ReadSprite(path, file) : Missing(path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Every sprite directly in the folder ("Sprites/Timer"), in ordinal name order.</summary>
    public IReadOnlyList<Sprite> LoadAllSprites(string folder)
    {
        if (_spriteFolders.TryGetValue(folder, out var cached)) return cached;
        var sprites = package.FileNames(SpriteRoot + folder, ".png")
            .Select(file => LoadSprite(folder + "/" + Path.GetFileNameWithoutExtension(file)))
            .ToArray();
        if (sprites.Length == 0) ReportMissing(folder);
        return _spriteFolders[folder] = sprites;
    }

    /// <summary>The sprite at the path if there is one, else the first sprite of the folder of that name.</summary>
    public Sprite FirstSprite(string path)
    {
        if (package.Exists(SpriteRoot + path + ".png")) return LoadSprite(path);
        var firstFile = package.FileNames(SpriteRoot + path, ".png").FirstOrDefault();
        return firstFile is null ? Missing(path) : LoadSprite(path + "/" + Path.GetFileNameWithoutExtension(firstFile));
    }

    /// <summary>Every clip of a folder ("Music", "Sound"), in ordinal file name order.</summary>
    public IReadOnlyList<AudioClip> LoadAllClips(string folder)
    {
        if (_clipFolders.TryGetValue(folder, out var cached)) return cached;
        var clips = package.FileNames(AudioRoot + folder, ClipExtensions)
            .Select(file => new AudioClip(Path.GetFileNameWithoutExtension(file), package.FullPath(AudioRoot + folder + "/" + file)!))
            .ToArray();
        if (clips.Length == 0) ReportMissing(folder);
        return _clipFolders[folder] = clips;
    }

    /// <summary>The clip of that name in the folder, or null (a missing clip is simply not played).</summary>
    public AudioClip? LoadClip(string folder, string name)
    {
        var clip = LoadAllClips(folder).FirstOrDefault(c => c.Name == name);
        if (clip is null) ReportMissing(folder + "/" + name);
        return clip;
    }

    Sprite ReadSprite(string path, string file)
    {
        using var stream = package.OpenRead(file);
        if (stream is null) return Sprite.Missing(path);
        if (PngHeader.ReadSize(stream) is not var (width, height))
        {
            Report($"Unreadable picture (not a PNG): {path}");
            return Sprite.Missing(path);
        }
        return new Sprite(Path.GetFileName(path), package.FullPath(file), width, height);
    }

    Sprite Missing(string path)
    {
        ReportMissing(path);
        return Sprite.Missing(path);
    }

    void ReportMissing(string path) => Report($"Missing asset: {path}");

    void Report(string warning)
    {
        if (_reported.Add(warning)) Log.Warning(warning);
    }
}
