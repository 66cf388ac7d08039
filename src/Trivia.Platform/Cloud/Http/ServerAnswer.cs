using System.Text.Json;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// How one request to the game server ended. <see cref="Status"/> is 0 when no answer came
/// (no connection, time-out); <see cref="Error"/> is null only for a 2xx answer.
/// </summary>
public sealed record ServerAnswer(int Status, string Body, string? ETag, string? Error)
{
    public bool IsSuccess => Error is null;

    /// <summary>Nobody answered, or the server said it cannot answer now: worth sending again later.</summary>
    public bool IsUnavailable => Status is 0 or 429 or >= 500;

    // A sign-in's body holds a session token.
    public override string ToString() => $"ServerAnswer({Status})";

    public static ServerAnswer NoAnswer(string error) => new(0, "", null, error);

    /// <summary>The server's own words for a refusal (its "error" field), else the status.</summary>
    public static string Describe(int status, string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            if (json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty("error", out var error)
                && error.ValueKind == JsonValueKind.String)
                return $"HTTP {status}: {error.GetString()}";
        }
        catch (JsonException) { }
        return $"HTTP {status}";
    }
}
