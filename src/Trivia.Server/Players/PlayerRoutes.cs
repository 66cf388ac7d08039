/*
 * Serves GET, PUT and PATCH on one player's JSON document. Every handler passes OwnerRefusal
 * before it touches the store, and both writes get there through ReadWrite, which also checks
 * If-Match and the body's fields. PUT stores the body as sent, while PATCH hands Merge to the
 * store to run on the stored document. Each write also passes on ranking fields taken from the
 * document being saved, so the ranking's columns follow it. The version travels as an ETag:
 * answers to reads and writes carry it, and If-Match brings it back.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Trivia.Server.Accounts;
using Trivia.Server.Storage;
using Trivia.Server.Web;

namespace Trivia.Server.Players;

/// <summary>
/// The player documents ("playerData"): read, replace and update fields, only by their owner.
/// Every write raises the version; a write with a stale If-Match is answered 409 and changes nothing.
/// An update changes its fields under the store's lock on the document, so concurrent updates all land.
/// </summary>
static class PlayerRoutes
{
    public static void MapPlayerRoutes(this IEndpointRouteBuilder routes)
    {
        const string Route = "/v1/players/{userId}";
        routes.MapGet(Route, Read);
        routes.MapPut(Route, Replace);
        routes.MapPatch(Route, Update);
    }

    static async Task<IResult> Read(string userId, HttpRequest request, SessionTokens tokens, IGameStore store)
    {
        // Ownership comes before the lookup, so a stranger gets the same 403 whether or not the
        // document exists.
        if (await OwnerRefusal(userId, request, tokens) is { } refusal) return refusal;
        if (await store.GetDocumentAsync(userId) is not { } document) return ApiResults.NotFound("no document for this player yet");
        request.HttpContext.Response.Headers.ETag = DocumentVersion.ETag(document.Version);
        return Results.Text(document.Json, "application/json", Encoding.UTF8);
    }

    static async Task<IResult> Replace(string userId, HttpRequest request, SessionTokens tokens, IGameStore store, TimeProvider clock)
    {
        var (expected, body, refusal) = await ReadWrite(userId, request, tokens);
        if (refusal is not null) return refusal;
        // ReadWrite hands over ownership of the parsed body. It must stay undisposed until the
        // store call ends, because the element and its raw text are read from it.
        using var _ = body;
        var document = body!.RootElement;
        // RankingOf reads its fields without checking their types, so it relies on ReadWrite
        // having applied DocumentRules. No version back means the write was refused, answered as
        // 409.
        var version = await store.WriteDocumentAsync(userId, document.GetRawText(), DocumentRules.RankingOf(document), expected, Now(clock));
        return version is { } saved ? Saved(request, saved) : ApiResults.Conflict();
    }

    static async Task<IResult> Update(string userId, HttpRequest request, SessionTokens tokens, IGameStore store, TimeProvider clock)
    {
        var (expected, body, refusal) = await ReadWrite(userId, request, tokens);
        if (refusal is not null) return refusal;
        using var _ = body;
        var fields = body!.RootElement;
        // An empty object is refused only here; a PUT may store one.
        if (!fields.EnumerateObject().Any()) return ApiResults.BadRequest("name at least one field to update");

        // Merge reads the request's fields while the store runs it, so the body has to outlive
        // this await.
        var update = await store.UpdateDocumentAsync(userId, expected, stored => Merge(stored, fields), Now(clock));
        // The last arm answers the case where Merge returned null because the result was too
        // large.
        return update.Status switch
        {
            DocumentUpdateStatus.Saved => Saved(request, update.Version),
            DocumentUpdateStatus.Missing => ApiResults.NotFound("no document for this player yet: PUT it first"),
            DocumentUpdateStatus.Stale => ApiResults.Conflict(),
            _ => ApiResults.Error(StatusCodes.Status413PayloadTooLarge, "the document would grow beyond its size limit"),
        };
    }

    // The fields replace their namesakes; null when the document would outgrow its limit.
    static (string Json, RankingFields Ranking)? Merge(StoredDocument stored, JsonElement fields)
    {
        // The merge is shallow: {"gold":5,"level":2} updated with {"gold":7} becomes
        // {"gold":7,"level":2}. A list is replaced whole, and a null is stored as a null rather
        // than removing the field.
        var merged = JsonNode.Parse(stored.Json)!.AsObject();
        foreach (var field in fields.EnumerateObject()) merged[field.Name] = JsonNode.Parse(field.Value.GetRawText());
        var json = merged.ToJsonString();
        // The body limit is applied again to the merged text, in UTF-8 bytes, since many small
        // updates could otherwise grow the document past what one PUT may send.
        if (Encoding.UTF8.GetByteCount(json) > ServerSettings.MaxBodyBytes) return null;
        using var document = JsonDocument.Parse(json);
        // The ranking comes from the merged document, not from the update: one that names only the
        // level keeps the stored gold, where the update alone would give 0.
        return (json, DocumentRules.RankingOf(document.RootElement));
    }

    /// <summary>A write's If-Match and body, once the owner, the header and the body's fields have passed.</summary>
    static async Task<(long? Expected, JsonDocument? Body, IResult? Refusal)> ReadWrite(string userId, HttpRequest request, SessionTokens tokens)
    {
        // The order matters: a request from anyone but the owner is turned away before its body is
        // read.
        if (await OwnerRefusal(userId, request, tokens) is { } refusal) return (null, null, refusal);
        var (expected, malformed) = DocumentVersion.FromIfMatch(request);
        if (malformed) return (null, null, ApiResults.BadRequest("If-Match must be an ETag that this server gave"));
        var (body, bodyRefusal) = await JsonBody.ReadObjectAsync(request);
        if (bodyRefusal is not null) return (null, null, bodyRefusal);
        // A null refusal means the body is set and the caller must dispose it.
        if (DocumentRules.Problem(body!.RootElement) is not { } problem) return (expected, body, null);
        // The refused body never reaches the caller, so it is released here.
        body.Dispose();
        return (null, null, ApiResults.BadRequest(problem));
    }

    static async Task<IResult?> OwnerRefusal(string userId, HttpRequest request, SessionTokens tokens)
    {
        var (outcome, caller) = await tokens.CallerAsync(request);
        // A missing or invalid token gives 401, a valid one of another user 403. The ids are
        // compared exactly, including case.
        return outcome switch
        {
            SessionTokens.Outcome.Missing => ApiResults.Unauthorized(),
            SessionTokens.Outcome.Invalid => ApiResults.Unauthorized("the session token is unknown or expired"),
            _ => caller == userId ? null : ApiResults.Forbidden(),
        };
    }

    static IResult Saved(HttpRequest request, long version)
    {
        // With the new version in the ETag, the client can send its next conditional write without
        // reading the document again.
        request.HttpContext.Response.Headers.ETag = DocumentVersion.ETag(version);
        return Results.Json(new { version });
    }

    static long Now(TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
