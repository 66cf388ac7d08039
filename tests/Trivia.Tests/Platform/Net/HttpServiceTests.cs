using System.Net;
using System.Net.Sockets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;

namespace Trivia.Tests.Platform.Net;

public sealed class HttpServiceTests : IDisposable
{
    readonly LocalHttpServer _server = new();
    readonly HeadlessHost _host = TestHost.Create();

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>Ticks frames until the GET completes; returns its result and the thread it ran on.</summary>
    (HttpResult Result, int Thread) GetAndWait(string url, double timeoutSeconds = 5)
    {
        (HttpResult, int)? delivered = null;
        HttpService.For(_host.App).Get(url, TimeSpan.FromSeconds(timeoutSeconds), result => delivered = (result, Environment.CurrentManagedThreadId));
        // A safety net against a hang, not a speed check.
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        while (delivered is null && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(5);
            _host.Frame();
        }
        return delivered ?? throw new TimeoutException("the GET never completed");
    }

    [Theory]
    [InlineData("/ranking", 200, null, LocalHttpServer.RankingBody)]
    [InlineData("/missing", 404, "HTTP 404 Not Found", "no such page")]
    [InlineData("/broken", 500, "HTTP 500 Internal Server Error", "oops")]
    public void The_answer_is_delivered_on_the_main_thread_at_a_frame(string path, int status, string? error, string body)
    {
        var (result, thread) = GetAndWait(_server.Url(path));

        Assert.Equal(new HttpResult(status, error, body), result);
        Assert.Equal(error is null, result.IsSuccess);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_server_that_does_not_answer_times_out()
    {
        var (result, thread) = GetAndWait(_server.Url("/slow"), timeoutSeconds: 0.2);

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
        if (url == "no listener") url = $"http://127.0.0.1:{ClosedPort()}/ranking";

        var (result, thread) = GetAndWait(url);

        Assert.Equal(0, result.StatusCode);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal("", result.Body);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    static int ClosedPort()
    {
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

        Thread.Sleep(300);
        Assert.Null(delivered);

        GetAndWait(_server.Url("/ranking"));
        Assert.NotNull(delivered);
    }
}
