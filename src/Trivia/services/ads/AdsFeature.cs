using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Ads;

/// <summary>
/// Plugs the adverts into the app: the extra-reward popup, and the advert manager, which joins the
/// first screen's singletons whenever that screen loads (a later copy removes itself).
/// </summary>
public static class AdsFeature
{
    public static void Register(App app)
    {
        PopupRegistry.For(app).Register(PopupNames.ExtraAdReward, ExtraAdRewardLayout.Build);
        app.Scenes.SceneLoaded += scene =>
        {
            if (scene == Screens.FirstScene) app.Scenes.DontDestroyOnLoad(AdManagerLayout.Build(app));
        };
    }
}
