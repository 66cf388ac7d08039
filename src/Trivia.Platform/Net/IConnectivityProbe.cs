using Trivia.Platform.Runtime;
namespace Trivia.Platform.Net;

/// <summary>Tells whether the internet answers by asking a page; the app's HTTP service unless one is registered (tests answer at once).</summary>
public interface IConnectivityProbe
{
    /// <summary>Starts a check; <paramref name="completed"/> runs on the main thread at a frame after it ends.</summary>
    void Check(string url, TimeSpan timeout, Action<HttpResult> completed);

    static IConnectivityProbe For(App app) => app.Services.TryGet(out IConnectivityProbe probe) ? probe : new PageProbe(HttpService.For(app));

    sealed class PageProbe(HttpService http) : IConnectivityProbe
    {
        public void Check(string url, TimeSpan timeout, Action<HttpResult> completed) => http.Get(url, timeout, completed);
    }
}
