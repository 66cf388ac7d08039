namespace Trivia.Platform.Hosting;

/// <summary>A network on which every request is refused at once, as by a closed port, the same in every run.</summary>
public sealed class RefusingNetwork : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException($"Connection refused ({request.RequestUri?.Host})"));
}
