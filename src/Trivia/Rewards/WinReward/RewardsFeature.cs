using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.WinReward;

/// <summary>
/// Plugs the result panel and the single-reward popup into the app; called once at boot. Services
/// registered before the boot are kept.
/// </summary>
public static class RewardsFeature
{
    public static void Register(App app)
    {
        if (!app.Services.TryGet(out IRewardServices _)) app.Services.Register<IRewardServices>(new AppRewardServices(app));
        if (!app.Services.TryGet(out ResultPanelBuilder _))
        {
            var progress = new AppResultProgress();
            app.Services.Register<ResultPanelBuilder>(parent => ResultLayout.Build(parent, progress));
        }
        PopupRegistry.For(app).Register(Popup_WinReward.PopupName, WinRewardLayout.Build);
    }
}
