/*
 * Turns a collection and id into one JSON file and moves fields in and out of it. Read and Write
 * both start at PathOf, so a refused name never reaches the folder. Failures handled here come
 * back as faulted results. Who may write is decided in LocalDocumentStore, before it calls Write.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud;

/// <summary>
/// Documents as files of their own in the data folder, "cloud/&lt;collection&gt;/&lt;id&gt;.json",
/// each replaced atomically so that a crash leaves the old document or the new one.
/// </summary>
public sealed partial class LocalDocumentFiles(DataFolder folder)
{
    public CloudResult<CloudSnapshot> Read(string collection, string documentId)
    {
        if (PathOf(collection, documentId) is not { } path) return CloudResult<CloudSnapshot>.Fault(InvalidPath(collection, documentId));
        // Absence is a completed result, not a fault; UpdateNow in LocalDocumentStore tells the
        // two apart to word its refusal.
        if (!folder.Exists(path)) return CloudResult<CloudSnapshot>.Of(CloudSnapshot.Missing);
        if (folder.ReadBytes(path) is not { } bytes) return CloudResult<CloudSnapshot>.Fault($"Could not read {path}");
        try
        {
            return CloudResult<CloudSnapshot>.Of(new CloudSnapshot(true, DocumentJson.Deserialize(bytes)));
        }
        catch (JsonException e)
        {
            Log.Error($"Cloud document {path} is unreadable: {e.Message}");
            return CloudResult<CloudSnapshot>.Fault($"Document {collection}/{documentId} is unreadable");
        }
    }

    public CloudResult Write(string collection, string documentId, IReadOnlyDictionary<string, object?> fields)
    {
        if (PathOf(collection, documentId) is not { } path) return CloudResult.Fault(InvalidPath(collection, documentId));
        byte[] bytes;
        // Serialising comes before the folder is touched, so fields refused with an
        // ArgumentException leave the stored document as it was.
        try { bytes = DocumentJson.Serialize(fields); }
        catch (ArgumentException e) { return CloudResult.Fault(e.Message); }
        return folder.WriteBytes(path, bytes) ? CloudResult.Done : CloudResult.Fault($"Could not write {path}");
    }

    // Ids become file names: anything but plain names is refused.
    static string? PathOf(string collection, string documentId) =>
        PlainName().IsMatch(collection) && PlainName().IsMatch(documentId) ? $"cloud/{collection}/{documentId}.json" : null;

    static string InvalidPath(string collection, string documentId) => $"Invalid document path \"{collection}/{documentId}\"";

    /// <summary>
    /// Dots and slashes are outside the set, so "user_1" passes while "../x", "a.b" and an empty id
    /// give no path.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,128}$")]
    private static partial Regex PlainName();
}
