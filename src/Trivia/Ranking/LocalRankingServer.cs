using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using Bogus;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Ranking;

/// <summary>
/// The ranking feed of the offline game, answering on its own host name in front of the network:
/// a fixed field of rival players plus the signed-in player's cloud document, richest first.
/// Requests to any other host go on to the network.
/// </summary>
public sealed class LocalRankingServer : DelegatingHandler
{
    public const string Host = "ranking.trivia.local";
    public const string GoldPath = "/goldRanking";
    public const int RivalCount = 40;
    const int Seed = 1907;
    const string PlayerDocuments = "cloud/playerData/";

    // Drawn once per process on first use: the name tables take a while to load, and the rivals never change.
    static readonly ConcurrentDictionary<int, Lazy<PlayerRanking[]>> RivalsByAvatarCount = new();

    readonly DataFolder _folder;
    readonly Func<string?> _signedInUser;
    readonly int _avatarCount;

    /// <param name="signedInUser">The cloud user id of the player on this device, null while signed out.</param>
    /// <param name="avatarCount">How many avatars the rivals choose from.</param>
    public LocalRankingServer(DataFolder folder, Func<string?> signedInUser, int avatarCount, HttpMessageHandler network) : base(network)
    {
        _folder = folder;
        _signedInUser = signedInUser;
        _avatarCount = Math.Max(1, avatarCount);
    }

    /// <summary>The feed's rows as this server ranks them.</summary>
    public IReadOnlyList<PlayerRanking> GoldRanking()
    {
        var rows = RivalsByAvatarCount.GetOrAdd(_avatarCount, count => new Lazy<PlayerRanking[]>(() => Rivals(count))).Value.ToList();
        if (_signedInUser() is { } userId && PlayerRow(userId) is { } player) rows.Add(player);
        return [.. rows.OrderByDescending(row => row.ranking_gold)];
    }

    // The client calls its handler on the thread that sends the request: the game's main thread.
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri?.Host != Host) return base.SendAsync(request, cancellationToken);
        if (request.Method != HttpMethod.Get || request.RequestUri.AbsolutePath != GoldPath)
            return Task.FromResult(Answer(HttpStatusCode.NotFound, "\"no such ranking\"", request));
        return Task.FromResult(Answer(HttpStatusCode.OK, JsonSerializer.Serialize(GoldRanking()), request));
    }

    static HttpResponseMessage Answer(HttpStatusCode status, string json, HttpRequestMessage request) =>
        new(status) { Content = new StringContent(json, Encoding.UTF8, "application/json"), RequestMessage = request };

    // The document is the player's own copy, as the profile pushes it.
    PlayerRanking? PlayerRow(string userId)
    {
        if (_folder.ReadBytes(PlayerDocuments + userId + ".json") is not { } bytes) return null;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var fields = document.RootElement;
            return new PlayerRanking
            {
                userId = userId,
                playerName = Text(fields, "playerName"),
                ranking_gold = Number(fields, "ranking_gold"),
                level = Number(fields, "level"),
                currentAvatarId = Number(fields, "currentAvatarId"),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning($"The local ranking leaves out the player document of {userId}: {e.Message}");
            return null;
        }
    }

    static string Text(JsonElement fields, string name) =>
        fields.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    static int Number(JsonElement fields, string name) =>
        fields.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : 0;

    // The same rivals on every device and every start: their gold falls off from the top like a real board's.
    static PlayerRanking[] Rivals(int avatarCount)
    {
        var english = new Faker("en") { Random = new Randomizer(Seed) };
        var turkish = new Faker("tr") { Random = new Randomizer(Seed + 1) };
        return [.. Enumerable.Range(0, RivalCount).Select(rank =>
        {
            var faker = rank % 3 == 0 ? turkish : english;
            var gold = (int)(2_400_000 * Math.Pow(0.86, rank)) + faker.Random.Int(0, 900);
            return new PlayerRanking
            {
                userId = "rival-" + (rank + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                playerName = faker.Name.FirstName(),
                ranking_gold = gold,
                level = Math.Max(1, (int)Math.Sqrt(gold / 400.0)),
                currentAvatarId = faker.Random.Int(0, avatarCount - 1),
            };
        })];
    }
}
