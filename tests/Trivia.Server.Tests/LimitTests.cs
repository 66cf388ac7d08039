using System.Net;

namespace Trivia.Server.Tests;

public sealed class LimitTests
{
    [Fact]
    public async Task A_client_that_signs_in_too_often_is_told_to_slow_down()
    {
        using var server = new TestServer(("RateLimits:SignInsPerMinute", "3"));
        var client = server.CreateClient();

        var answers = new List<HttpResponseMessage>();
        for (var i = 0; i < 5; i++) answers.Add(await client.PostAsync("/v1/auth/anonymous", null));

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests],
            answers.Select(answer => answer.StatusCode));
        Assert.True(answers[3].Headers.RetryAfter?.Delta > TimeSpan.Zero);
        Assert.Contains("too many requests", await answers[3].Content.ReadAsStringAsync());
        // The health check is never limited.
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/healthz")).StatusCode);
    }

    [Fact]
    public async Task A_client_over_its_request_rate_is_refused_past_the_burst()
    {
        using var server = new TestServer(("RateLimits:Burst", "4"), ("RateLimits:RequestsPerSecond", "1"));
        var client = server.CreateClient();

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 8; i++) statuses.Add((await client.GetAsync("/v1/rankings/gold")).StatusCode);

        Assert.Equal(HttpStatusCode.OK, statuses[0]);
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
    }
}
