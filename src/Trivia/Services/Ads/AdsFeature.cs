using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Services.Ads;

/// <summary>
/// Plugs the adverts into the app: the extra-reward popup, and the advert manager, which lives from
/// the boot on, so every screen and service built later finds it.
/// </summary>
public static class AdsFeature
{
    public static void Register(App app)
    {
        PopupRegistry.For(app).Register(PopupNames.ExtraAdReward, ExtraAdRewardLayout.Build);
        app.Scenes.DontDestroyOnLoad(AdManagerLayout.Build(app));
    }
}
