using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// Every request to the game server, one at a time in the order the game made them, so that a
/// read or a sign-in sees the changes made before it. Changes to a document, sign-outs and
/// question reports are kept in a file of the data folder until the server takes them: one made
/// offline, or before a crash, is sent when the server answers again, after waits of 1, 2, 4 …
/// 60 s between tries. Reads and sign-ins are not kept: while the server does not answer they fail at once, and the
/// game goes on with its local profile.
/// </summary>
public sealed class ServerQueue
{
    public const string FileName = "cloud/server-queue.json";
    public const double FirstRetrySeconds = 1;
    public const double LastRetrySeconds = 60;
    const int ConflictRetries = 3;

    // Kept in the queue's file by number: new kinds go at the end.
    public enum Kind { Write, Update, SignOut, Read, SignIn, Report }

    public sealed class Request
    {
        public required Kind Kind { get; init; }
        public required string Method { get; init; }
        public required string Path { get; init; }
        public string? Token { get; set; }
        public string? Body { get; set; }
        /// <summary>The document's owner, for writes, updates and reads.</summary>
        public string? UserId { get; init; }
        /// <summary>The one field an update sets.</summary>
        public string? Field { get; init; }

        [JsonIgnore] public Action<ServerAnswer>? Answered { get; set; }
        [JsonIgnore] internal int Conflicts { get; set; }
        [JsonIgnore] public bool IsKept => Kind is Kind.Write or Kind.Update or Kind.SignOut or Kind.Report;

        // Tokens are secrets.
        public override string ToString() => $"{Kind} {Path}";
    }

    sealed record QueueFile(List<Request> Requests, Dictionary<string, string> Versions);

    readonly ServerConnection _server;
    readonly DataFolder _folder;
    readonly MainThreadDispatcher _dispatcher;
    readonly List<Request> _requests;
    // The last version of each document this device has seen whole: a full write must be over it.
    readonly Dictionary<string, string> _versions;
    Request? _inFlight;
    double _retrySeconds = FirstRetrySeconds;
    int _retryGeneration;
    bool _waitingToRetry;

    public ServerQueue(ServerConnection server, DataFolder folder, MainThreadDispatcher dispatcher)
    {
        _server = server;
        _folder = folder;
        _dispatcher = dispatcher;
        var file = Load();
        _requests = file.Requests;
        _versions = file.Versions;
        if (_requests.Count > 0)
        {
            Log.Info($"{_requests.Count} change(s) for the game server kept from an earlier run are sent first");
            Pump();
        }
    }

    /// <summary>
    /// Given the owner and the document the server holds when a full write met a newer version,
    /// returns the document to write instead; null writes the same one again over the new version.
    /// </summary>
    public Func<string, IReadOnlyDictionary<string, object?>, IReadOnlyDictionary<string, object?>?>? MergeOnConflict { get; set; }

    /// <summary>Raised with a token the server no longer takes (expired or revoked).</summary>
    public event Action<string>? TokenRefused;

    /// <summary>Runs the action on the main thread at the next frame, as an answer would.</summary>
    public void Later(Action action) => _dispatcher.Enqueue(action);

    public int KeptCount => _requests.Count(request => request.IsKept);

    /// <summary>Nothing waits and nothing is on its way.</summary>
    public bool IsIdle => _inFlight is null && _requests.Count == 0;

    public void Enqueue(Request request)
    {
        if (request.IsKept)
        {
            Supersede(request);
            _requests.Add(request);
            Save();
        }
        else
        {
            _requests.Add(request);
        }
        // While kept changes wait for their next try, only a call the player waits for tries at once.
        if (!_waitingToRetry || !request.IsKept) Pump();
    }

    /// <summary>Requests still waiting with <paramref name="old"/> go with <paramref name="replacement"/>, a new token of the same user.</summary>
    public void ReplaceToken(string old, string replacement)
    {
        foreach (var request in _requests.Where(request => request != _inFlight && request.Token == old)) request.Token = replacement;
        Save();
    }

    void Pump()
    {
        if (_inFlight is not null || _requests.Count == 0) return;
        var head = _inFlight = _requests[0];
        var ifMatch = head is { Kind: Kind.Write, UserId: { } owner } && _versions.TryGetValue(owner, out var version) ? version : null;
        _server.Send(new HttpMethod(head.Method), head.Path, head.Token, head.Body, ifMatch, answer => Answered(head, answer));
    }

    void Answered(Request head, ServerAnswer answer)
    {
        _inFlight = null;
        if (answer.IsUnavailable)
        {
            Unavailable(head, answer);
            return;
        }
        if (answer.Status == 409 && head.Kind == Kind.Write && head.Conflicts++ < ConflictRetries)
        {
            ResolveConflict(head);
            return;
        }
        _requests.Remove(head);
        _retrySeconds = FirstRetrySeconds;
        _retryGeneration++;
        _waitingToRetry = false;
        if (answer.IsSuccess)
        {
            Remember(head, answer);
        }
        else
        {
            if (answer.Status == 401 && head.Token is { } token) TokenRefused?.Invoke(token);
            if (head.IsKept) Log.Warning($"The game server refused a kept change ({head}: {answer.Error}); it is dropped");
        }
        if (head.IsKept) Save();
        Complete(head, answer);
        Pump();
    }

    void Unavailable(Request head, ServerAnswer answer)
    {
        if (!head.IsKept)
        {
            _requests.Remove(head);
            Complete(head, answer);
            Pump();
            return;
        }
        // The kept change waits for the server; the calls behind it would wait with it, so they fail now.
        Complete(head, answer);
        foreach (var call in _requests.Where(request => !request.IsKept).ToList())
        {
            _requests.Remove(call);
            Complete(call, answer);
        }
        var generation = ++_retryGeneration;
        _waitingToRetry = true;
        _dispatcher.EnqueueAfter(_retrySeconds, () =>
        {
            if (generation != _retryGeneration) return;
            _waitingToRetry = false;
            Pump();
        });
        _retrySeconds = Math.Min(_retrySeconds * 2, LastRetrySeconds);
    }

    // Another device wrote since this one last read: read the new version, merge, write again over it.
    void ResolveConflict(Request write)
    {
        _inFlight = write;
        _server.Send(HttpMethod.Get, write.Path, write.Token, null, null, answer =>
        {
            _inFlight = null;
            if (answer.IsUnavailable)
            {
                Unavailable(write, answer);
                return;
            }
            if (answer is { IsSuccess: true, ETag: { } version })
            {
                _versions[write.UserId!] = version;
                if (Merged(write.UserId!, answer.Body) is { } merged) write.Body = Encoding.UTF8.GetString(DocumentJson.Serialize(merged));
            }
            else
            {
                _versions.Remove(write.UserId!);
            }
            Save();
            Pump();
        });
    }

    IReadOnlyDictionary<string, object?>? Merged(string owner, string stored)
    {
        try
        {
            return MergeOnConflict?.Invoke(owner, DocumentJson.Deserialize(Encoding.UTF8.GetBytes(stored)));
        }
        catch (JsonException e)
        {
            Log.Warning($"The game server's copy of {owner}'s document is unreadable ({e.Message}); this device's copy is written over it");
            return null;
        }
    }

    // A full read or write shows the whole document at its version. An update's version counts only
    // when it follows the known one directly: otherwise another device wrote in between, and the
    // next full write must meet its version and merge.
    void Remember(Request request, ServerAnswer answer)
    {
        if (request.UserId is not { } owner || answer.ETag is not { } version) return;
        if (request.Kind is Kind.Read or Kind.Write) _versions[owner] = version;
        else if (request.Kind == Kind.Update && _versions.TryGetValue(owner, out var known) && Number(version) == Number(known) + 1)
            _versions[owner] = version;
    }

    static long Number(string etag) => long.TryParse(etag.Trim('"'), out var number) ? number : -1;

    // A full write carries every field: earlier changes of the same document not yet sent go in it.
    // A later update of a field replaces an earlier one not yet sent (and not followed by a write).
    void Supersede(Request request)
    {
        bool Waiting(Request earlier) => earlier != _inFlight && earlier.UserId == request.UserId;
        List<Request> replaced = request.Kind switch
        {
            Kind.Write => [.. _requests.Where(earlier => Waiting(earlier) && earlier.Kind is Kind.Write or Kind.Update)],
            Kind.Update => [.. _requests.Skip(_requests.FindLastIndex(earlier => earlier.UserId == request.UserId && earlier.Kind == Kind.Write) + 1)
                .Where(earlier => Waiting(earlier) && earlier.Kind == Kind.Update && earlier.Field == request.Field)],
            _ => [],
        };
        foreach (var earlier in replaced)
        {
            _requests.Remove(earlier);
            var (before, after) = (earlier.Answered, request.Answered);
            if (before is not null) request.Answered = answer => { before(answer); after?.Invoke(answer); };
        }
    }

    static void Complete(Request request, ServerAnswer answer)
    {
        var answered = request.Answered;
        request.Answered = null;
        answered?.Invoke(answer);
    }

    QueueFile Load()
    {
        var empty = new QueueFile([], []);
        if (!_folder.Exists(FileName) || _folder.ReadBytes(FileName) is not { } bytes) return empty;
        try
        {
            var file = JsonSerializer.Deserialize<QueueFile>(bytes);
            if (file is { Requests: not null, Versions: not null } && file.Requests.All(request => request is { Method: not null, Path: not null } && request.IsKept))
                return file;
            Log.Error($"The game server queue {FileName} is incomplete; its changes are not sent");
        }
        catch (JsonException e)
        {
            Log.Error($"The game server queue {FileName} is unreadable ({e.Message}); its changes are not sent");
        }
        return empty;
    }

    // The kept requests carry session tokens: only the owner may read the file.
    void Save() => _folder.WritePrivateBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(new QueueFile([.. _requests.Where(request => request.IsKept)], _versions)));
}
