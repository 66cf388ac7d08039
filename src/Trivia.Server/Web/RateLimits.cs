/*
 * Registers the request limits and the answer a refused client gets. The global limiter covers
 * each request that reaches the rate-limiting middleware, while the sign-in policy acts only on
 * endpoints that ask for it by name, so a sign-in has to pass both. Both count per client, by the
 * key from ClientOf.
 */
using System.Threading.RateLimiting;

namespace Trivia.Server.Web;

/// <summary>
/// Per-client limits (by remote address): a token bucket over every request, and a tighter window
/// over sign-ins, which create users or cost a slow password hash.
/// </summary>
static class RateLimits
{
    public const string SignInPolicy = "sign-in";

    public static IServiceCollection AddClientRateLimits(this IServiceCollection services) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (context, cancellationToken) =>
            {
                // Headers must be set before the body starts. Rounding up keeps a wait of 0.2
                // seconds from being sent as 0, which would invite an immediate retry.
                if (context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
                    context.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(retryAfter.TotalSeconds)).ToString();
                await context.HttpContext.Response.WriteAsJsonAsync(new { error = "too many requests: slow down" }, cancellationToken);
            };
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            {
                var settings = context.RequestServices.GetRequiredService<ServerSettings>();
                // The options are built when a client's bucket is created, not on each request.
                // QueueLimit 0 refuses at once instead of holding the request.
                return RateLimitPartition.GetTokenBucketLimiter(ClientOf(context), _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = settings.RequestBurst,
                    TokensPerPeriod = settings.RequestsPerSecond,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                });
            });
            options.AddPolicy(SignInPolicy, context =>
            {
                var settings = context.RequestServices.GetRequiredService<ServerSettings>();
                return RateLimitPartition.GetFixedWindowLimiter(ClientOf(context), _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = settings.SignInsPerMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                });
            });
        });

    /// <summary>
    /// Requests without a remote address share one partition, and so one allowance.
    /// </summary>
    static string ClientOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
