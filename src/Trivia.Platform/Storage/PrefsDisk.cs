using System.Text.Json;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Storage;

/// <summary>
/// Opens the preferences from disk: the file, or its backup (the last good save) when the file is
/// damaged or gone. A damaged one (unreadable, not such a file, oversized, a folder) is set aside
/// under another name for inspection, never overwritten.
/// </summary>
static class PrefsDisk
{
    /// <summary>A profile takes a few kilobytes; a file past this is not one, and reading it would stall the start.</summary>
    public const long MaxFileBytes = 1 << 20;

    public static (Dictionary<string, object> Values, PrefsOrigin Origin) Open(string path, string backupPath)
    {
        var file = Read(path);
        if (file.Values is { } values) return (values, PrefsOrigin.File);
        var backup = Read(backupPath);
        if (backup.Values is { } saved)
        {
            Log.Warning($"Preferences restored from {backupPath}, the last good save");
            return (saved, PrefsOrigin.Backup);
        }
        if (!file.Damaged && !backup.Damaged) return ([], PrefsOrigin.New);
        Log.Error($"No good copy of the preferences in {Path.GetDirectoryName(path)}; starting with fresh preferences");
        return ([], PrefsOrigin.Lost);
    }

    static (Dictionary<string, object>? Values, bool Damaged) Read(string path)
    {
        if (Directory.Exists(path)) return SetAside(path, "it is a folder");
        if (!File.Exists(path)) return (null, false);
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > MaxFileBytes)
                return SetAside(path, $"{stream.Length} bytes, more than the {MaxFileBytes} a preferences file may hold");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return (PrefsFile.Deserialize(bytes), false);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return SetAside(path, e.Message);
        }
    }

    static (Dictionary<string, object>? Values, bool Damaged) SetAside(string path, string reason)
    {
        if (DamagedFile.SetAside(path, out var failure) is { } aside)
            Log.Error($"Preferences file {path} is unreadable ({reason}); kept as {aside}");
        else
            Log.Error($"Preferences file {path} is unreadable ({reason}) and could not be moved aside ({failure})");
        return (null, true);
    }
}
