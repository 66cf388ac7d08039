using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Cloud;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Cloud;
using Trivia.Profile.Store;
using Trivia.Questions;

namespace Trivia.Profile.Server;

/// <summary>
/// With a game server set, the cloud identity, the player documents and the gold ranking are the
/// server's, and question reports go to it too; without one nothing is registered and the offline
/// cloud of the data folder stays.
/// </summary>
public static class CloudServerFeature
{
    public const string GoldRankingPath = "v1/rankings/gold?limit=100";

    public static void Register(App app)
    {
        if (CloudServerSettings.For(app).Address() is not { } address) return;
        // A connection registered before is kept: tests hand over one on a network of their own.
        var connection = app.Services.TryGet(out ServerConnection given) ? given : app.Services.Register(new ServerConnection(address, app.Dispatcher));
        var folder = DataFolder.For(app);
        var queue = app.Services.Register(new ServerQueue(connection, folder, app.Dispatcher) { MergeOnConflict = (owner, stored) => MergeIntoProfile(app, owner, stored) });
        var identity = app.Services.Register(new HttpCloudIdentity(queue, folder));
        app.Services.Register<ICloudIdentity>(identity);
        app.Services.Register<ICloudDocumentStore>(new HttpDocumentStore(queue, identity));
        app.Services.Register<IQuestionReportSender>(new ServerReportSender(queue, identity));
        // The ranking asks the server; the offline feed stands aside for a client of the real network.
        app.Services.Register(new HttpService(app.Dispatcher));
        ConfigLoader.Get<GameConfiguration>(app).goldRankingUrl = new Uri(address, GoldRankingPath).ToString();
        Log.Info($"trivia: cloud and ranking on the game server at {address}");
    }

    // A full save met another device's newer document: it is merged into the profile by the load's
    // rules (the document's values win, unlocks add up), and the merged profile is written instead.
    static IReadOnlyDictionary<string, object?>? MergeIntoProfile(App app, string owner, IReadOnlyDictionary<string, object?> stored)
    {
        if (!app.Services.TryGet(out PlayerDatabase profile) || profile.cloud.CurrentUserId != owner) return null;
        var jokers = ConfigLoader.Get<GameConfiguration>(app).jokerItems;
        Log.Info("trivia: the cloud document changed on another device; merging it before saving");
        PlayerDocument.MergeInto(profile, jokers, stored);
        return PlayerDocument.From(profile, jokers);
    }
}
