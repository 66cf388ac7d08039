using System.Text.Json;

namespace Trivia.Server.Web;

/// <summary>
/// Reads a request body as one JSON object, at most <see cref="ServerSettings.MaxBodyBytes"/>
/// long. Kestrel enforces the same limit; this also holds behind hosts that do not.
/// </summary>
static class JsonBody
{
    /// <summary>The parsed object, or the answer to give instead (413 too long, 400 not a JSON object).</summary>
    public static async Task<(JsonDocument? Document, IResult? Refusal)> ReadObjectAsync(HttpRequest request)
    {
        if (request.ContentLength > ServerSettings.MaxBodyBytes) return (null, TooLarge());
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > ServerSettings.MaxBodyBytes) return (null, TooLarge());
            buffer.Write(chunk, 0, read);
        }
        if (buffer.Length == 0) return (null, ApiResults.BadRequest("the body must be a JSON object"));
        try
        {
            var document = JsonDocument.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length));
            if (document.RootElement.ValueKind == JsonValueKind.Object) return (document, null);
            document.Dispose();
            return (null, ApiResults.BadRequest("the body must be a JSON object"));
        }
        catch (JsonException e)
        {
            return (null, ApiResults.BadRequest($"the body is not valid JSON: {e.Message}"));
        }
    }

    static IResult TooLarge() =>
        ApiResults.Error(StatusCodes.Status413PayloadTooLarge, $"the body is longer than {ServerSettings.MaxBodyBytes / 1024} KB");

    /// <summary>The string property, or null when it is missing or not a string.</summary>
    public static string? Text(this JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
