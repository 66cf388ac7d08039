/*
 * Builds a node carrying the AdManager component, wired with the unit ids read from configuration
 * and the simulated advertising service of the same app.
 */
using Trivia.Data.Loading;
using Trivia.Platform.Ads;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Services.Ads;

/// <summary>The advert manager's node, with the app's unit ids and advertising service.</summary>
public static class AdManagerLayout
{
    public const string Name = "AdManager";

    public static Node Build(App app)
    {
        var node = new Node(Name);
        // The ad settings go in as a delegate rather than a loaded value.
        node.AddComponent(new AdManager
        {
            unitIds = ConfigLoader.Get<AdUnitIds>(app),
            advertising = SimulatedAdvertising.For(app, () => ConfigLoader.Get<SimulatedAdSettings>(app, SimulatedAdSettings.WithEnvironment)),
        });
        return node;
    }
}
