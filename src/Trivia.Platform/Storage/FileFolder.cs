using Trivia.Platform.Runtime;
namespace Trivia.Platform.Storage;

/// <summary>
/// Read access to the files under one root folder. Paths are relative, with '/' between names;
/// a path that could leave the root is refused with a log line.
/// </summary>
public abstract class FileFolder
{
    protected FileFolder(string root, string name)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Name = name;
    }

    public string Root { get; }
    /// <summary>What the log lines call this folder ("package", "data").</summary>
    public string Name { get; }

    /// <summary>The full path of a file inside the root, or null (logged) when the path is refused.</summary>
    public string? FullPath(string relativePath)
    {
        if (!IsPlainRelative(relativePath))
            return Refuse(relativePath);
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : Refuse(relativePath);
    }

    public bool Exists(string relativePath) => FullPath(relativePath) is { } path && File.Exists(path);

    public string? ReadText(string relativePath) => Read(relativePath, File.ReadAllText);

    public byte[]? ReadBytes(string relativePath) => Read(relativePath, File.ReadAllBytes);

    /// <summary>A stream over the file for reading a part of it, or null (logged).</summary>
    public Stream? OpenRead(string relativePath) => Read<Stream>(relativePath, File.OpenRead);

    /// <summary>Last-write time in UTC, or null when there is no such file.</summary>
    public DateTime? LastWriteTimeUtc(string relativePath) =>
        FullPath(relativePath) is { } path && File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;

    /// <summary>Names of the files directly in a folder ending in one of the extensions (".png"), in ordinal order.</summary>
    public IReadOnlyList<string> FileNames(string relativeFolder, params string[] extensions)
    {
        if (FullPath(relativeFolder) is not { } folder || !Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder)
            .Where(file => extensions.Any(extension => file.EndsWith(extension, StringComparison.Ordinal)))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)
            .ToArray()!;
    }

    T? Read<T>(string relativePath, Func<string, T> read) where T : class
    {
        if (FullPath(relativePath) is not { } path) return null;
        try
        {
            return read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {relativePath} from the {Name} folder: {e.Message}");
            return null;
        }
    }

    // No rooted names, drive letters, parent steps or empty names, whatever the separator.
    static bool IsPlainRelative(string path) =>
        !string.IsNullOrWhiteSpace(path)
        && !Path.IsPathRooted(path)
        && path[0] is not ('/' or '\\')
        && !path.Contains(':')
        && !path.Contains('\0')
        && !path.Split('/', '\\').Contains("..");

    string? Refuse(string relativePath)
    {
        Log.Error($"Refused path outside the {Name} folder: \"{relativePath}\"");
        return null;
    }
}
