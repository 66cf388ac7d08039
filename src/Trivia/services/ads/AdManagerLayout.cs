using Trivia.Platform;
using Trivia.Platform.Ads;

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
            advertising = SimulatedAdvertising.For(app, () => Data.ConfigLoader.Get<SimulatedAdSettings>(app, SimulatedAdSettings.WithEnvironment)),
        });
        return node;
    }
}
