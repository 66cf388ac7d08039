using Trivia.Platform;
using Trivia.Platform.Ads;
using Trivia.Platform.Storage;

namespace Trivia.Ads;

/// <summary>The advert manager's node, with the app's unit ids and advertising service.</summary>
public static class AdManagerLayout
{
    public const string Name = "AdManager";

    public static Node Build(App app)
    {
        var node = new Node(Name);
        node.AddComponent(new AdManager
        {
            unitIds = Data.ConfigLoader.Get<AdUnitIds>(app),
            advertising = SimulatedAdvertising.For(app, () => new Data.ConfigLoader(PackageFolder.For(app), Resources.For(app)).Load<SimulatedAdSettings>()),
        });
        return node;
    }
}
