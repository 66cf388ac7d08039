/*
 * Assembles the web application: Build registers the services, orders the middleware, maps the
 * routes and returns the app without starting it. Requests pass through the middleware in the
 * order it is added here, so that order is part of the behaviour. ForwardedFrom prepares the
 * client address lookup for servers behind load balancers, and AnswerFailure turns an unhandled
 * exception into a JSON error.
 */
using System.Data.Common;
using Microsoft.AspNetCore.HttpOverrides;
using Trivia.Server.Accounts;
using Trivia.Server.Players;
using Trivia.Server.Ranking;
using Trivia.Server.Reports;
using Trivia.Server.Storage;
using Trivia.Server.Web;

namespace Trivia.Server;

/// <summary>The game server: its services, its limits and its routes.</summary>
public static class ServerApp
{
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        // The default address applies just when configuration names none, so an operator's own
        // urls setting is kept.
        if (string.IsNullOrEmpty(builder.Configuration["urls"])) builder.WebHost.UseUrls(ServerSettings.DefaultUrl);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = ServerSettings.MaxBodyBytes;
        });

        var services = builder.Services;
        services.AddSingleton<ServerSettings>();
        services.AddSingleton(TimeProvider.System);
        // The store is one shared instance, made by the factory when it is first resolved, and the
        // container disposes of it with the app.
        services.AddSingleton(provider => StoreSetup.Create(provider.GetRequiredService<ServerSettings>()));
        services.AddHostedService<StoreSetup>();
        services.AddSingleton<SessionTokens>();
        services.AddSingleton<Passwords>();
        services.AddSingleton<AppleNonces>();
        services.AddSingleton<GoldRankingCache>();
        services.AddClientRateLimits();

        var app = builder.Build();
        // Forwarded headers come first so that later middleware sees the client's address instead
        // of the balancer's. Reading KnownProxies here also parses it, so a malformed address
        // stops Build with an exception.
        if (app.Services.GetRequiredService<ServerSettings>().KnownProxies is { Count: > 0 } proxies) app.UseForwardedHeaders(ForwardedFrom(proxies));
        app.UseExceptionHandler(errors => errors.Run(AnswerFailure));
        app.UseRequestLog();
        app.UseRateLimiter();
        // Health probes are exempt from rate limiting, so frequent checks are not refused as
        // excess traffic.
        app.MapGet("/healthz", async (IGameStore store, CancellationToken cancellationToken) =>
            await store.IsHealthyAsync(cancellationToken) ? Results.Json(new { status = "ok" }) : ApiResults.Error(503, "the store does not answer"))
            .DisableRateLimiting();
        app.MapAuthRoutes();
        app.MapPlayerRoutes();
        app.MapRankingRoutes();
        app.MapReportRoutes();
        return app;
    }

    // Behind load balancers the client is the first address, from the right, that no listed balancer
    // added: what a client writes in the header itself is never believed.
    static ForwardedHeadersOptions ForwardedFrom(IReadOnlyList<System.Net.IPAddress> proxies)
    {
        // A null ForwardLimit lets the whole header be walked. With balancers B1 and B2 listed, a
        // connection from B1 carrying "forged, client, B2" steps over B2, takes client and stops
        // there, because client is not listed.
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        options.KnownIPNetworks.Clear();
        // The options start out with loopback entries, which are cleared so that just the
        // configured balancers count.
        options.KnownProxies.Clear();
        foreach (var proxy in proxies) options.KnownProxies.Add(proxy);
        return options;
    }

    // What reaches here is a fault of ours or of the store, never of the request: told without details.
    static async Task AnswerFailure(HttpContext context)
    {
        var failure = context.Features.Get<Microsoft.AspNetCore.Diagnostics.IExceptionHandlerFeature>()?.Error;
        // Only the outermost exception is tested: a database error wrapped in another type gives
        // 500, and so does a missing exception feature.
        var storeDown = failure is DbException or TimeoutException;
        // The status has to be set before the body is written, since writing starts the response.
        context.Response.StatusCode = storeDown ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status500InternalServerError;
        await context.Response.WriteAsJsonAsync(new { error = storeDown ? "the store does not answer: try again later" : "the server failed" });
    }
}
