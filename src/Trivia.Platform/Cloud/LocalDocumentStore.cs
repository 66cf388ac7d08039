using Trivia.Platform.Runtime;
namespace Trivia.Platform.Cloud;

/// <summary>
/// The document store of the offline game: documents in the data folder, each call finishing after
/// a latency in host time through the main-thread dispatcher, like a remote store's. A document
/// may be written only by the signed-in user whose id it carries.
/// </summary>
public sealed class LocalDocumentStore(LocalDocumentFiles files, ICloudIdentity identity, MainThreadDispatcher dispatcher, double latencySeconds)
    : ICloudDocumentStore
{
    public string Place => "this computer's cloud copy";

    public void Read(string collection, string documentId, Action<CloudResult<CloudSnapshot>> completed) =>
        Later(() => completed(files.Read(collection, documentId)));

    public void Write(string collection, string documentId, IReadOnlyDictionary<string, object?> fields, Action<CloudResult> completed)
    {
        // The caller's identity travels with the request, as it would to a server.
        var writer = identity.CurrentUser?.UserId;
        var copy = new Dictionary<string, object?>(fields);
        Later(() => completed(Refusal(writer, collection, documentId) ?? files.Write(collection, documentId, copy)));
    }

    public void Update(string collection, string documentId, string field, object? value, Action<CloudResult> completed)
    {
        var writer = identity.CurrentUser?.UserId;
        Later(() => completed(Refusal(writer, collection, documentId) ?? UpdateNow(collection, documentId, field, value)));
    }

    CloudResult UpdateNow(string collection, string documentId, string field, object? value)
    {
        var read = files.Read(collection, documentId);
        if (!read.IsCompleted) return read;
        if (!read.Value!.Exists) return CloudResult.Fault($"No document {collection}/{documentId} to update");
        var fields = new Dictionary<string, object?>(read.Value.Data) { [field] = value };
        return files.Write(collection, documentId, fields);
    }

    static CloudResult? Refusal(string? writer, string collection, string documentId)
    {
        if (writer == documentId) return null;
        var who = writer is null ? "a signed-out caller" : $"user {writer}";
        Log.Warning($"Refused a write of {collection}/{documentId} by {who}");
        return CloudResult.Fault($"Permission denied: {collection}/{documentId} belongs to another user");
    }

    void Later(Action action) => dispatcher.EnqueueAfter(latencySeconds, action);
}
