using System.Globalization;

namespace Trivia.Platform.Storage;

/// <summary>
/// A file the game cannot read is kept for inspection under another name, never overwritten:
/// "&lt;name&gt;.corrupt-&lt;UTC time&gt;" beside it.
/// </summary>
public static class DamagedFile
{
    /// <summary>
    /// Moves the file (or a folder standing in its place) aside. Returns the path it now has, or
    /// null when it could not be moved, with the reason in <paramref name="failure"/>.
    /// </summary>
    public static string? SetAside(string path, out string? failure)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            failure = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }
}
