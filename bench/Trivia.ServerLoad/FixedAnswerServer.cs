using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Trivia.ServerLoad;

/// <summary>The stack's ceiling on this machine: the same framework and Kestrel, answering one fixed JSON.</summary>
static class FixedAnswerServer
{
    public static async Task<WebApplication> StartAsync()
    {
        var builder = WebApplication.CreateBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var app = builder.Build();
        app.MapGet("/fixed", () => Results.Json(new { userId = "fixed", playerName = "Fixed", ranking_gold = 1000, level = 1, currentAvatarId = 0 }));
        await app.StartAsync();
        return app;
    }
}
