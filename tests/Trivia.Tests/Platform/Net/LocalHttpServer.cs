/*
 * Serves canned HTTP answers and failures on a loopback socket, so that client code can be tried
 * against real network behaviour. The constructor starts listening and launches AcceptLoop, which
 * gives each connection its own Serve task. Serve reads the request head, picks a case by path and
 * writes a head built by Head, or stalls or breaks the connection. A connection carries one
 * request and closes when Serve returns. The tasks share the _stop token, which Dispose cancels to
 * end the accept loop and the waits without a time limit.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Trivia.Tests.Platform.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1, friendly and hostile by path: "/ranking" answers 200,
/// "/broken" 500, "/slow" never answers, "/stall-body" stops halfway through its body, "/redirect?to=X" sends a 302 to X (with no target when X is left out), "/reset" and
/// "/reset-body" break the connection (before the answer, halfway through its body), "/huge"
/// announces a body of <see cref="HugeBytes"/>, "/endless" streams one without end; anything
/// else is 404.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public const string RankingBody = "[{\"name\":\"Ada\",\"gold\":1200}]";
    /// <summary>
    /// 3 × 1,048,576 = 3,145,728 bytes, which WriteUntilClosed sends as 48 full blocks of 64 KiB.
    /// </summary>
    public const int HugeBytes = 3 << 20;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Url reads the
    /// chosen port back from the listener.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();

    public LocalHttpServer()
    {
        // Listening begins before the constructor returns, so Url has a real port and a client may
        // connect at once.
        _listener.Start();
        _ = AcceptLoop();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends a pending accept with one of these
            // exceptions. The loop then returns quietly, as nothing awaits its task.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a connection held open by "/slow" leaves the loop free to accept the
            // next.
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var target = await ReadRequestTarget(stream);
                // Routing ignores the query, but target keeps it for the redirect case below.
                var path = target.Split('?')[0];
                switch (path)
                {
                    case "/slow":
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                    case "/stall-body":
                        // The head promises 10,000 bytes and 100 follow, so the client waits for
                        // the other 9,900 until it gives up or the server is disposed.
                        await stream.WriteAsync(Head("200 OK", 10_000));
                        await stream.WriteAsync(new byte[100]);
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                    case "/reset":
                        Reset(client);
                        return;
                    case "/reset-body":
                        await stream.WriteAsync(Head("200 OK", 10_000));
                        await stream.WriteAsync(new byte[100]);
                        await stream.FlushAsync();
                        // A reset can discard data still in flight; the pause gives the client
                        // time to receive the head and the first 100 bytes.
                        await Task.Delay(50);
                        Reset(client);
                        return;
                    case "/huge":
                        await stream.WriteAsync(Head("200 OK", HugeBytes));
                        await WriteUntilClosed(stream, HugeBytes);
                        return;
                    case "/endless":
                        // With no Content-Length the body lasts until the connection closes, so
                        // the client cannot learn its size beforehand.
                        await stream.WriteAsync(Head("200 OK", contentLength: null));
                        await WriteUntilClosed(stream, long.MaxValue);
                        return;
                    case "/redirect":
                        // The pattern needs exactly two parts: "/redirect?to=%2Franking" gives
                        // "Location: /ranking", while "/redirect" alone gives no Location header.
                        var to = target.Split("?to=") is [_, var location] ? "Location: " + Uri.UnescapeDataString(location) + "\r\n" : "";
                        await stream.WriteAsync(Head("302 Found", 0, to));
                        return;
                }
                var (status, body) = path switch
                {
                    "/ranking" => ("200 OK", RankingBody),
                    "/broken" => ("500 Internal Server Error", "oops"),
                    _ => ("404 Not Found", "no such page"),
                };
                var bytes = Encoding.UTF8.GetBytes(body);
                await stream.WriteAsync(Head(status, bytes.Length));
                await stream.WriteAsync(bytes);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException) { }
        }
    }

    /// <summary>
    /// A null length leaves the Content-Length header out. Text passed as extra must be whole
    /// header lines, each ending in \r\n, because it is placed directly before the next header.
    /// </summary>
    static byte[] Head(string status, long? contentLength, string extra = "")
    {
        var length = contentLength is { } n ? $"Content-Length: {n}\r\n" : "";
        return Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\n{length}{extra}Connection: close\r\n\r\n");
    }

    // The client hangs up once it has had enough; the write then fails and the connection closes.
    async Task WriteUntilClosed(NetworkStream stream, long bytes)
    {
        var block = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
        // The last block is cut to what remains: for 100,000 bytes the writes are 65,536 and
        // 34,464.
        for (long sent = 0; sent < bytes && !_stop.IsCancellationRequested; sent += block.Length)
            await stream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length, bytes - sent)), _stop.Token);
    }

    // A linger of zero makes the close a TCP reset instead of an orderly end.
    static void Reset(TcpClient client)
    {
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    static async Task<string> ReadRequestTarget(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive over several reads, so they are gathered until its closing blank
        // line. A client that closes early ends the loop, and whatever arrived is parsed.
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // "GET /path?query HTTP/1.1"
        return request.ToString().Split(' ') is [_, var target, ..] ? target : "";
    }
}
