using System.Net;
using System.Net.Sockets;

namespace Trivia.Desktop.Tests.Window;

/// <summary>Takes connections on 127.0.0.1 and never answers: a probe asking it waits for its whole time-out.</summary>
public sealed class SilentServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public SilentServer() => _listener.Start();

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public void Dispose() => _listener.Stop();
}
