/*
 * Sends GETs through HttpService, mostly to a local server, and checks that each ends in one
 * result, delivered during a frame on the thread that ticks the host. GetAndWait carries most
 * tests: it starts the request, keeps ticking, and returns the result with its thread. The cases
 * run from plain answers and HTTP errors to timeouts, unusable addresses, redirects and oversized
 * answers. xUnit creates the class anew for each test case, so no server or host is shared between
 * them.
 */
using System.Net;
using System.Net.Sockets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Net;

public sealed class HttpServiceTests : IDisposable
{
    readonly LocalHttpServer _server = new();
    readonly HeadlessHost _host = TestHost.Create();

    public void Dispose()
    {
        // The host goes first, so the server outlives whatever requests the host still has open.
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Ticks frames until the GET completes, then a while longer to catch a second completion;
    /// returns its result and the thread it ran on.
    /// </summary>
    (HttpResult Result, int Thread) GetAndWait(string url, double timeoutSeconds = 5)
    {
        var delivered = new List<(HttpResult, int)>();
        // The thread is noted inside the callback, since only there does it show who delivered the
        // result.
        HttpService.For(_host.App).Get(url, TimeSpan.FromSeconds(timeoutSeconds), result => delivered.Add((result, Environment.CurrentManagedThreadId)));
        // A safety net against a hang, not a speed check.
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        // Ticking is essential, because results arrive only within a frame; the short sleep gives
        // the request time to progress between ticks.
        while (delivered.Count == 0 && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(5);
            _host.Frame();
        }
        if (delivered.Count == 0) throw new TimeoutException("the GET never completed");
        // Twenty more frames, at least 100 ms in all, let a second callback arrive, which
        // Assert.Single below would then reject.
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(5);
            _host.Frame();
        }
        return Assert.Single(delivered);
    }

    [Theory]
    [InlineData("/ranking", 200, null, LocalHttpServer.RankingBody)]
    [InlineData("/missing", 404, "HTTP 404 Not Found", "no such page")]
    [InlineData("/broken", 500, "HTTP 500 Internal Server Error", "oops")]
    public void The_answer_is_delivered_on_the_main_thread_at_a_frame(string path, int status, string? error, string body)
    {
        var (result, thread) = GetAndWait(_server.Url(path));

        // An HTTP error keeps its status and body: "/missing" gives 404 with "no such page", and
        // only the error text marks it as failed.
        Assert.Equal(new HttpResult(status, error, body), result);
        Assert.Equal(error is null, result.IsSuccess);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("/slow")]
    [InlineData("/stall-body")]
    public void A_server_that_does_not_answer_times_out(string path)
    {
        var (result, thread) = GetAndWait(_server.Url(path), timeoutSeconds: 0.2);

        // A timeout reports status 0 and an empty body, and the message repeats the limit that was
        // passed in.
        Assert.Equal(new HttpResult(0, "Timed out after 0.2 s", ""), result);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("no listener")]
    [InlineData("not an address")]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/ranking")]
    public void An_address_that_cannot_answer_still_completes_without_status(string url)
    {
        // The port is known only at run time, so the attribute holds a marker text that is swapped
        // for a real address here.
        if (url == "no listener") url = $"http://127.0.0.1:{ClosedPort()}/ranking";

        var (result, thread) = GetAndWait(url);

        Assert.Equal(0, result.StatusCode);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal("", result.Body);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("/redirect?to=file:///etc/hostname", "Redirect to file: refused")]
    [InlineData("/redirect?to=data:text/plain,hello", "Redirect to data: refused")]
    [InlineData("/redirect?to=ftp://127.0.0.1/ranking", "Redirect to ftp: refused")]
    [InlineData("/redirect?to=http://[::1", "Redirect to an invalid address refused")]
    [InlineData("/redirect", "Redirect without a target")]
    [InlineData("/reset", "")]
    [InlineData("/reset-body", "")]
    [InlineData("/huge", "The answer is larger than 1 MB")]
    [InlineData("/endless", "The answer is larger than 1 MB")]
    public void A_hostile_answer_ends_in_one_failure_with_its_reason(string path, string reason)
    {
        var (result, thread) = GetAndWait(_server.Url(path));

        Assert.False(result.IsSuccess);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        // An empty reason matches any text, so for the "/reset" pages the check above is what
        // demands an error message.
        Assert.StartsWith(reason, result.Error);
        Assert.Equal("", result.Body);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_redirect_to_http_is_followed()
    {
        // The target is escaped so that its own colon and slashes travel as one query value.
        var (result, _) = GetAndWait(_server.Url("/redirect?to=" + Uri.EscapeDataString(_server.Url("/ranking"))));

        Assert.Equal(new HttpResult(200, null, LocalHttpServer.RankingBody), result);
    }

    [Theory]
    [InlineData("http://[::1")]
    [InlineData("http://")]
    [InlineData("")]
    public void An_address_that_is_not_one_completes_with_the_reason(string url)
    {
        var (result, _) = GetAndWait(url);

        Assert.Equal(0, result.StatusCode);
        // Only the start is compared, because the message goes on to quote the address.
        Assert.StartsWith("Not an http(s) address", result.Error);
    }

    static int ClosedPort()
    {
        // Port 0 lets the system choose a free port; once the listener stops, connections to that
        // port find nobody listening.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    [Fact]
    public void Nothing_is_delivered_outside_a_frame()
    {
        HttpResult? delivered = null;
        HttpService.For(_host.App).Get(_server.Url("/ranking"), TimeSpan.FromSeconds(5), result => delivered = result);

        // Leaves the local server time to answer while no frame is ticked, so a null result shows
        // that the answer waits for one.
        Thread.Sleep(300);
        Assert.Null(delivered);

        // The frames ticked for this second GET also deliver the first one's result.
        GetAndWait(_server.Url("/ranking"));
        Assert.NotNull(delivered);
    }
}
