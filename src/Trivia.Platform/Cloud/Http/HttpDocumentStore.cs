/*
 * Turns document calls into requests for ServerQueue and the answers back into results. A call is
 * first checked against the collection name and HttpCloudIdentity; a refusal is completed through
 * queue.Later, so it reaches the caller at a later frame, as an answer does. Write and Update
 * share Push, which serializes the fields and enqueues a kept request, while Read enqueues one
 * that is not kept. No state is held here: order, retries and version checks belong to the queue,
 * tokens to the identity.
 */
using System.Text;
using System.Text.Json;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// The player documents on a game server ("playerData" only). Writes and updates go through the
/// kept queue: they reach the server in order, however long it is away; a failure tells the caller
/// that the change waits. A read comes after the changes made before it. Only the signed-in user
/// writes, as on the server; a guest of this computer's document may also be read.
/// </summary>
public sealed class HttpDocumentStore(ServerQueue queue, HttpCloudIdentity identity) : ICloudDocumentStore
{
    public const string Collection = "playerData";

    public string Place => "the game server";

    public void Read(string collection, string documentId, Action<CloudResult<CloudSnapshot>> completed)
    {
        // Null means the id is neither the current user's nor that of a guest of this computer.
        // Refusal then gives a reason, as its user check passes only for the current user, who has
        // a token. With a token only the collection is left to check.
        var token = identity.TokenFor(documentId);
        if ((token is null ? Refusal(collection, documentId) : CollectionProblem(collection)) is { } refusal)
        {
            queue.Later(() => completed(CloudResult<CloudSnapshot>.Fault(refusal)));
            return;
        }
        queue.Enqueue(new ServerQueue.Request
        {
            Kind = ServerQueue.Kind.Read, Method = "GET", Path = PathOf(documentId), Token = token, UserId = documentId,
            Answered = answer => completed(Snapshot(answer)),
        });
    }

    public void Write(string collection, string documentId, IReadOnlyDictionary<string, object?> fields, Action<CloudResult> completed) =>
        Push(ServerQueue.Kind.Write, "PUT", collection, documentId, null, () => fields, completed);

    public void Update(string collection, string documentId, string field, object? value, Action<CloudResult> completed) =>
        Push(ServerQueue.Kind.Update, "PATCH", collection, documentId, field, () => new Dictionary<string, object?> { [field] = value }, completed);

    void Push(ServerQueue.Kind kind, string method, string collection, string documentId, string? field,
        Func<IReadOnlyDictionary<string, object?>> fields, Action<CloudResult> completed)
    {
        string? problem = Refusal(collection, documentId);
        string? body = null;
        // Serialized during the call, so the request holds the fields as they are now. An
        // ArgumentException becomes a fault, and nothing is enqueued.
        try { body = problem is null ? Encoding.UTF8.GetString(DocumentJson.Serialize(fields())) : null; }
        catch (ArgumentException e) { problem = e.Message; }
        if (problem is not null)
        {
            queue.Later(() => completed(CloudResult.Fault(problem)));
            return;
        }
        // Refusal has passed, so identity.Token is the document owner's. The queue clears Answered
        // once it has run: after a status of 0, 429 or 500 and above the caller gets its fault
        // while the request stays queued, and a later success is not reported to it.
        queue.Enqueue(new ServerQueue.Request
        {
            Kind = kind, Method = method, Path = PathOf(documentId), Token = identity.Token, UserId = documentId, Field = field, Body = body,
            Answered = answer => completed(answer switch
            {
                { IsSuccess: true } => CloudResult.Done,
                { IsUnavailable: true } => CloudResult.Fault(answer.Error + "; the change is kept and sent when the game server answers again"),
                _ => CloudResult.Fault(answer.Error!),
            }),
        });
    }

    // As on the server: a signed-in player reaches only their own document.
    string? Refusal(string collection, string documentId)
    {
        if (CollectionProblem(collection) is { } problem) return problem;
        var user = identity.CurrentUser?.UserId;
        if (user == documentId) return null;
        Log.Warning($"Refused a call for {collection}/{documentId} by {(user is null ? "a signed-out caller" : "user " + user)}");
        return $"Permission denied: {collection}/{documentId} belongs to another user";
    }

    static string? CollectionProblem(string collection) =>
        collection == Collection ? null : $"The game server keeps no collection \"{collection}\"";

    /// <summary>
    /// Escaped so that an id stays one path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    static string PathOf(string documentId) => "v1/players/" + Uri.EscapeDataString(documentId);

    static CloudResult<CloudSnapshot> Snapshot(ServerAnswer answer)
    {
        // Tested before IsSuccess, as a 404 carries an Error too and would fault. A 503 or an
        // unreadable body must not end here, or the game would take the player for a new account.
        if (answer.Status == 404) return CloudResult<CloudSnapshot>.Of(CloudSnapshot.Missing);
        if (!answer.IsSuccess) return CloudResult<CloudSnapshot>.Fault(answer.Error!);
        try
        {
            return CloudResult<CloudSnapshot>.Of(new CloudSnapshot(true, DocumentJson.Deserialize(Encoding.UTF8.GetBytes(answer.Body))));
        }
        catch (JsonException e)
        {
            return CloudResult<CloudSnapshot>.Fault("The game server's document is unreadable: " + e.Message);
        }
    }
}
