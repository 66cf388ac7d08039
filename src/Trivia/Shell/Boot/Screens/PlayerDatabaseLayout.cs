using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Profile.Cloud;
using Trivia.Profile.Store;

namespace Trivia.Shell.Boot.Screens;

/// <summary>
/// The profile store's node on the first screen, with the cloud layer it signs in through. A
/// store registered before the boot (a stand-in) takes its place.
/// </summary>
public static class PlayerDatabaseLayout
{
    public static Node? Build(App app)
    {
        if (GameManager.Profile is not null) return null;
        if (!app.Services.TryGet(out IProfileCloud _)) app.Services.Register<IProfileCloud>(new ProfileCloud(app));
        var node = new Node(nameof(PlayerDatabase));
        var profile = node.AddComponent(new PlayerDatabase());
        app.Services.Register<IProfileStore>(new PlayerDatabaseStore(profile));
        return node;
    }
}
