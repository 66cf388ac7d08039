/*
 * Hosts the server in memory for the tests and offers helpers to sign in, send requests and read
 * answers. Settings given to the constructor override generous rate limits and are applied when
 * the host is built, which the first `CreateClient` call triggers. Most helpers go through `Send`,
 * which adds the token, body and If-Match header only when given. A startup filter lets a request
 * choose its peer address, and a logger provider copies log lines into a queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Trivia.Server.Tests;

/// <summary>
/// The real server on SQLite in a fresh data folder, with a hand-driven clock and every log line
/// kept. Sign-ins are not limited unless a test sets the limit.
/// </summary>
public sealed class TestServer : WebApplicationFactory<Program>
{
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-server-test-").FullName;
    /// <summary>
    /// Keyed by setting name, so a test's value replaces the default, and the last of two equal
    /// keys wins.
    /// </summary>
    readonly Dictionary<string, string> _settings;

    public TestServer(params (string Key, string Value)[] settings)
    {
        _settings = new() { ["RateLimits:SignInsPerMinute"] = "100000", ["RateLimits:Burst"] = "100000", ["RateLimits:RequestsPerSecond"] = "100000" };
        foreach (var (key, value) in settings) _settings[key] = value;
    }

    /// <summary>
    /// Stands still until a test calls `Advance`, so expiry and caching don't depend on how fast a
    /// test runs.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero));
    public ConcurrentQueue<string> LogLines { get; } = new();

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("data", _dataFolder);
        foreach (var (key, value) in _settings) builder.UseSetting(key, value);
        builder.ConfigureServices(services => services.AddSingleton<TimeProvider>(Clock).AddSingleton<IStartupFilter, PeerFromHeader>());
        // The minimum level is lowered to Trace so that detailed lines reach the queue too.
        builder.ConfigureLogging(logging => logging.AddProvider(new KeepingLoggerProvider(LogLines)).SetMinimumLevel(LogLevel.Trace));
    }

    protected override void Dispose(bool disposing)
    {
        // The order matters: the host stops first, then the pooled connections let go of the
        // database file, and only then can the folder be deleted on every platform.
        base.Dispose(disposing);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The factory disposes twice (sync and async).
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Each call registers a new anonymous user; a failed sign-in throws here instead of confusing
    /// the test later.
    /// </summary>
    public async Task<Session> GuestAsync()
    {
        var answer = await CreateClient().PostAsync("/v1/auth/anonymous", null);
        answer.EnsureSuccessStatusCode();
        return await SessionOf(answer);
    }

    public Task<HttpResponseMessage> SignInAsync(string name, string password, Session? caller = null, string provider = "facebook.com", object? extra = null)
    {
        var body = new Dictionary<string, object?> { ["provider"] = provider, ["name"] = name, ["password"] = password };
        // Properties of `extra` are written last, so one called `provider`, `name` or `password`
        // replaces the value set above.
        if (extra is not null)
            foreach (var property in extra.GetType().GetProperties()) body[property.Name] = property.GetValue(extra);
        return Send(HttpMethod.Post, "/v1/auth/signin", caller, JsonSerializer.Serialize(body));
    }

    public async Task<HttpResponseMessage> Send(HttpMethod method, string path, Session? caller = null, string? json = null, string? ifMatch = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (caller is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", caller.Token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        // Added without validation so that tests can send malformed tags such as a bare 7, which
        // the typed header would reject on the client.
        if (ifMatch is not null) request.Headers.TryAddWithoutValidation("If-Match", ifMatch);
        return await CreateClient().SendAsync(request);
    }

    /// <summary>
    /// `userId` changes only the path; the token remains the caller's, which is how a test writes
    /// to someone else's document.
    /// </summary>
    public Task<HttpResponseMessage> Put(Session caller, object document, string? ifMatch = null, string? userId = null) =>
        Send(HttpMethod.Put, "/v1/players/" + (userId ?? caller.UserId), caller, JsonSerializer.Serialize(document), ifMatch);

    public static async Task<Session> SessionOf(HttpResponseMessage answer)
    {
        var session = await answer.Content.ReadFromJsonAsync<Session>();
        return session!;
    }

    /// <summary>The message of an error answer.</summary>
    public static async Task<string> ErrorOf(HttpResponseMessage answer)
    {
        // Throws if the answer has no `error` property, so a refusal without a message fails the
        // test.
        using var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return body.RootElement.GetProperty("error").GetString()!;
    }

    /// <summary>The test server has no sockets: a request names the address it comes from in <see cref="Header"/>.</summary>
    public sealed class PeerFromHeader : IStartupFilter
    {
        public const string Header = "X-Test-Peer";

        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            // Registered before `next(app)`, so it runs ahead of the server's own middleware,
            // which then sees the chosen address.
            app.Use((context, rest) =>
            {
                // Matches exactly one header value. With none or several the address stays as it
                // was, and text that is no IP address makes `Parse` throw.
                if (context.Request.Headers[Header] is [{ } peer]) context.Connection.RemoteIpAddress = IPAddress.Parse(peer);
                return rest(context);
            });
            next(app);
        };
    }

    sealed class KeepingLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        /// <summary>
        /// Loggers of all categories write to the one queue owned by `TestServer`; it is concurrent
        /// because requests may log in parallel.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => new KeepingLogger(categoryName, lines);
        public void Dispose() { }
    }

    sealed class KeepingLogger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        /// <summary>
        /// The exception text is appended, so a test searching the lines also sees details that the
        /// message leaves out.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category}: {formatter(state, exception)} {exception}");
    }
}

/// <summary>
/// Read from the JSON of a sign-in answer. Record equality compares `Providers` by reference, so
/// two sessions read separately are not equal even with the same contents.
/// </summary>
public sealed record Session(string UserId, string Token, string[] Providers);
