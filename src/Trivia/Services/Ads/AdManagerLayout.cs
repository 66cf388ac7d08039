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
        node.AddComponent(new AdManager
        {
            unitIds = Trivia.Data.Loading.ConfigLoader.Get<AdUnitIds>(app),
            advertising = SimulatedAdvertising.For(app, () => Trivia.Data.Loading.ConfigLoader.Get<SimulatedAdSettings>(app, SimulatedAdSettings.WithEnvironment)),
        });
        return node;
    }
}
