using System.Collections.Concurrent;
using System.Diagnostics;

namespace Trivia.ServerLoad;

/// <summary>
/// Request times by kind, and the requests that did not succeed. At most <paramref name="inFlight"/>
/// requests are on their way at once, as through a load balancer's pool of connections; a request's
/// time starts when it gets its turn.
/// </summary>
sealed class LatencyStats(int inFlight)
{
    readonly SemaphoreSlim _turns = new(inFlight, inFlight);
    readonly ConcurrentDictionary<string, ConcurrentBag<double>> _milliseconds = new();
    int _errors;

    public int Errors => _errors;
    public int Count => _milliseconds.Values.Sum(times => times.Count);

    /// <summary>Times one request; an answer other than the expected status counts as an error. The answer is disposed unless kept.</summary>
    public async Task<HttpResponseMessage> Time(string kind, Func<Task<HttpResponseMessage>> send, bool keep = false, int expected = 200)
    {
        await _turns.WaitAsync();
        HttpResponseMessage answer;
        var started = Stopwatch.GetTimestamp();
        try { answer = await send(); }
        finally { _turns.Release(); }
        _milliseconds.GetOrAdd(kind, _ => []).Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if ((int)answer.StatusCode != expected)
        {
            if (Interlocked.Increment(ref _errors) <= 3) Console.WriteLine($"  {kind} answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
        }
        if (!keep) answer.Dispose();
        return answer;
    }

    public void Failed() => Interlocked.Increment(ref _errors);

    public (double P50, double P99) Percentiles(string? kind = null)
    {
        var times = (kind is null ? _milliseconds.Values.SelectMany(bag => bag) : _milliseconds[kind]).Order().ToArray();
        return times.Length == 0 ? (0, 0) : (At(times, 0.50), At(times, 0.99));
    }

    public IEnumerable<string> Kinds => _milliseconds.Keys.Order();

    static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(quantile * sorted.Length) - 1)];
}
