using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Cloud;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Shell.Popups;

namespace Trivia.Ranking;

/// <summary>
/// Plugs the rankings into the app: the popup, the manager that survives every screen, and the
/// local ranking feed in front of the app's HTTP client (unless the host brought its own client).
/// </summary>
public static class RankingFeature
{
    public const string ManagerName = nameof(RankingManager);

    public static void Register(App app)
    {
        if (!app.Services.TryGet(out HttpService _))
        {
            var server = new LocalRankingServer(DataFolder.For(app), () => CloudServices.Identity(app).CurrentUser?.UserId,
                ConfigLoader.Get<PlayerData>(app).avatarItems.Count, HttpService.Network());
            app.Services.Register(new HttpService(app.Dispatcher, server));
        }
        PopupRegistry.For(app).Register(RankingLayout.Name, RankingLayout.Build);
        app.Scenes.SceneLoaded += _ => Attach();
    }

    // Once the popup layer stands: the manager rides on it through every screen, and the main
    // menu's name for the popup finds it too.
    static void Attach()
    {
        if (PopupManager.Instance is not { } popups) return;
        if (popups.GetPopup(RankingLayout.Name) is { } popup) popups.popupDictionary.TryAdd(PopupNames.Ranking, popup);
        if (RankingManager.Instance is not null) return;
        popups.Node.Add(new Node(ManagerName)).AddComponent(new RankingManager());
    }
}
