namespace Trivia.Platform.Net;

/// <summary>
/// How a GET ended. <see cref="StatusCode"/> is 0 when no answer came (time-out, no connection);
/// <see cref="Error"/> is null only for a 2xx answer; <see cref="Body"/> is the answer's text, if any.
/// </summary>
public sealed record HttpResult(int StatusCode, string? Error, string Body)
{
    public bool IsSuccess => Error is null;
}
