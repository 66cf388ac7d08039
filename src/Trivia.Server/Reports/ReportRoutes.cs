/*
 * Takes a player's report of a question over HTTP, checks it and stores it with the raw JSON
 * intact. Report resolves the caller first, then reads the body, and hands the parsed object to
 * Problem, whose non-null text becomes the 400 answer. A report that passes gets a new id, which
 * the 201 answer returns. A caller without a session token is accepted, and the report is then
 * stored with a null user id.
 */
using System.Text.Json;
using Trivia.Server.Accounts;
using Trivia.Server.Storage;
using Trivia.Server.Web;

namespace Trivia.Server.Reports;

/// <summary>
/// Reports of a bad question from the game: which question (table and id), why, and what the
/// player saw. Kept as sent, with the reporter's user id when a session token came along.
/// </summary>
static class ReportRoutes
{
    public static readonly IReadOnlySet<string> Reasons = new HashSet<string> { "wrong_answer", "unclear", "outdated", "offensive", "other" };

    public static void MapReportRoutes(this IEndpointRouteBuilder routes) => routes.MapPost("/v1/reports", Report);

    static async Task<IResult> Report(HttpRequest request, SessionTokens tokens, IGameStore store, TimeProvider clock)
    {
        var (caller, userId) = await tokens.CallerAsync(request);
        if (caller == SessionTokens.Outcome.Invalid) return ApiResults.Unauthorized("the session token is unknown or expired");
        var (body, refusal) = await JsonBody.ReadObjectAsync(request);
        if (refusal is not null) return refusal;
        using var _ = body;
        // JsonBody hands back either a refusal or a document, so past the check above the body is
        // taken as present. The element reads from that document, which stays undisposed until the
        // method ends.
        var report = body!.RootElement;
        if (Problem(report) is { } problem) return ApiResults.BadRequest(problem);
        var reportId = Guid.CreateVersion7().ToString("N");
        await store.AddReportAsync(reportId, userId, report.GetRawText(), clock.GetUtcNow().ToUnixTimeMilliseconds());
        return Results.Json(new { reportId }, statusCode: StatusCodes.Status201Created);
    }

    static string? Problem(JsonElement report)
    {
        if (report.Text("reason") is not { } reason || !Reasons.Contains(reason))
            return $"reason must be one of {string.Join(", ", Reasons)}";
        if (report.Text("table") is not { Length: > 0 and <= 64 }) return "table must name the question's table";
        // Being a number is not enough: 12 passes, while 1.5 or a value beyond 64 bits fails
        // TryGetInt64.
        if (!report.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.Number || !id.TryGetInt64(out _))
            return "id must be the question's whole-number id in its table";
        foreach (var field in report.EnumerateObject())
        {
            // Fields not named above are accepted too, within these shapes: a string of 1000
            // characters passes and one of 1001 fails, as does a list of nine texts or a nested
            // object. Numbers, true, false and null fall to the last case and pass.
            var plain = field.Value.ValueKind switch
            {
                JsonValueKind.String => field.Value.GetString()!.Length <= 1000,
                JsonValueKind.Array => field.Value.GetArrayLength() <= 8 && field.Value.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String),
                JsonValueKind.Object => false,
                _ => true,
            };
            if (!plain) return $"\"{field.Name}\" must be a text, a number or a short list of texts";
        }
        return null;
    }
}
