using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud;

/// <summary>The app's default cloud identity service and document store: the local ones unless a host registered others.</summary>
public static class CloudServices
{
    /// <summary>Host seconds a local cloud call takes, like a round trip to a server.</summary>
    public const double LocalLatencySeconds = 0.3;

    public static ICloudIdentity Identity(App app) =>
        app.Services.TryGet(out ICloudIdentity identity)
            ? identity
            : app.Services.Register<ICloudIdentity>(new LocalCloudIdentity(DataFolder.For(app), app.Dispatcher, LocalLatencySeconds));

    public static ICloudDocumentStore Documents(App app) =>
        app.Services.TryGet(out ICloudDocumentStore store)
            ? store
            : app.Services.Register<ICloudDocumentStore>(
                new LocalDocumentStore(new LocalDocumentFiles(DataFolder.For(app)), Identity(app), app.Dispatcher, LocalLatencySeconds));
}
