using System.Diagnostics;

namespace Trivia.Server.Web;

/// <summary>
/// One structured line per request: method, route template, status and time. The template stands
/// for the path, so neither ids nor query strings, headers or bodies (tokens, passwords) are logged.
/// </summary>
static class RequestLog
{
    public const string Category = "Trivia.Server.Requests";

    public static IApplicationBuilder UseRequestLog(this IApplicationBuilder app)
    {
        var log = app.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger(Category);
        return app.Use(async (context, next) =>
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                await next(context);
            }
            finally
            {
                if (log.IsEnabled(LogLevel.Information))
                {
                    var route = (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "(no route)";
                    log.LogInformation("{Method} {Route} {Status} {ElapsedMs:0.0} ms", context.Request.Method, route,
                        context.Response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            }
        });
    }
}
