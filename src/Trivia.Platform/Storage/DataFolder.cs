using Trivia.Platform.Runtime;
namespace Trivia.Platform.Storage;

/// <summary>The app's writable data folder: every write replaces its file atomically.</summary>
public sealed class DataFolder(string root) : FileFolder(root, "data")
{
    /// <summary>The data folder of the app (<see cref="AppOptions.DataFolder"/>).</summary>
    public static DataFolder For(App app) =>
        app.Services.TryGet(out DataFolder folder) ? folder : app.Services.Register(new DataFolder(app.Options.DataFolder));

    public bool WriteText(string relativePath, string text) => WriteBytes(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Returns false (logged) when the path is refused or the disk fails; an old file stays intact.</summary>
    public bool WriteBytes(string relativePath, byte[] bytes) => Write(relativePath, bytes, ownerOnly: false);

    /// <summary>As <see cref="WriteBytes"/>, for secrets: on Unix only the owner may read or write the file (the user profile's folder is private on Windows).</summary>
    public bool WritePrivateBytes(string relativePath, byte[] bytes) => Write(relativePath, bytes, ownerOnly: true);

    bool Write(string relativePath, byte[] bytes, bool ownerOnly)
    {
        if (FullPath(relativePath) is not { } path) return false;
        try
        {
            AtomicFile.Write(path, bytes, ownerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {relativePath} to the data folder: {e.Message}");
            return false;
        }
    }

    /// <summary>Copies a file of another folder (the package) here, replacing any file of that name.</summary>
    public bool CopyFrom(PackageFolder source, string sourcePath, string targetPath) =>
        source.ReadBytes(sourcePath) is { } bytes && WriteBytes(targetPath, bytes);
}
