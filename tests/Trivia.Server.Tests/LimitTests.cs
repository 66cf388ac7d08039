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

    const string Balancer = "10.0.0.1";

    // Two players behind one balancer, each signing in: the first uses up its two sign-ins a minute.
    [Theory]
    [InlineData("10.0.0.1", Balancer, HttpStatusCode.OK)]
    [InlineData("10.0.0.7, 10.0.0.1", Balancer, HttpStatusCode.OK)]
    // Not opted in: the balancer is one client.
    [InlineData("", Balancer, HttpStatusCode.TooManyRequests)]
    // A peer that is no listed balancer cannot choose its address by writing the header.
    [InlineData("10.0.0.1", "198.51.100.9", HttpStatusCode.TooManyRequests)]
    public async Task Behind_a_listed_balancer_each_forwarded_client_has_its_own_limit(string knownProxies, string peer, HttpStatusCode secondPlayer)
    {
        using var server = new TestServer(("RateLimits:SignInsPerMinute", "2"), ("ForwardedHeaders:KnownProxies", knownProxies));
        var client = server.CreateClient();
        async Task<HttpStatusCode> SignIn(string player)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/auth/anonymous");
            request.Headers.Add(TestServer.PeerFromHeader.Header, peer);
            // What the player's own request claimed, then the address the balancer saw.
            request.Headers.Add("X-Forwarded-For", "192.0.2.250, " + player);
            return (await client.SendAsync(request)).StatusCode;
        }

        var first = new[] { await SignIn("203.0.113.1"), await SignIn("203.0.113.1"), await SignIn("203.0.113.1") };

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], first);
        Assert.Equal(secondPlayer, await SignIn("203.0.113.2"));
    }
}
