using Trivia.Platform.Net;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Hosting;

/// <summary>A connectivity probe that answers every check at the next frame, the same in every run: the probe page's failure by default.</summary>
public sealed class AnsweringProbe(MainThreadDispatcher dispatcher, HttpResult? answer = null) : IConnectivityProbe
{
    public static readonly HttpResult Refused = new(0, "Connection refused (fake probe)", "");
    public static readonly HttpResult Answered = new(200, null, "");

    public void Check(string url, TimeSpan timeout, Action<HttpResult> completed) => dispatcher.Enqueue(() => completed(answer ?? Refused));
}
