/*
 * Builds the JSON error answers of the API: the methods for single statuses go through Error,
 * which sets the status code and the body, so the shape is decided in one place.
 */
namespace Trivia.Server.Web;

/// <summary>Error answers in one shape: <c>{"error": message}</c>.</summary>
static class ApiResults
{
    public static IResult Error(int status, string message) => Results.Json(new { error = message }, statusCode: status);

    public static IResult BadRequest(string message) => Error(StatusCodes.Status400BadRequest, message);

    public static IResult Unauthorized(string message = "sign in first: send Authorization: Bearer <token>") =>
        Error(StatusCodes.Status401Unauthorized, message);

    public static IResult Forbidden() => Error(StatusCodes.Status403Forbidden, "this document belongs to another player");

    public static IResult NotFound(string message) => Error(StatusCodes.Status404NotFound, message);

    /// <summary>
    /// For a write based on an outdated read; the message tells the client to read and merge before
    /// it retries.
    /// </summary>
    public static IResult Conflict() => Error(StatusCodes.Status409Conflict, "the document changed since it was read: read it again, merge and retry");
}
