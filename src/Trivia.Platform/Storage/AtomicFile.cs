namespace Trivia.Platform.Storage;

/// <summary>
/// Replaces a file so that a reader (or a crash at any moment) sees either the old content or the
/// new one, never a mix: the bytes go to a temporary file beside it, reach the disk, then a rename
/// swaps it in.
/// </summary>
static class AtomicFile
{
    /// <summary>
    /// Throws on failure (full disk, read-only folder); the old file is then untouched. With
    /// <paramref name="ownerOnly"/> the file is closed to other users on Unix before a byte is written.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // A temporary file left by a crash keeps its old mode: it is set here, not only at creation.
                if (ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
