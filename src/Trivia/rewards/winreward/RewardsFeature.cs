using Trivia.Game;
using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Rewards;

/// <summary>Plugs the result panel and the single-reward popup into the app; called once at boot.</summary>
public static class RewardsFeature
{
    public static void Register(App app)
    {
        app.Services.Register<IRewardServices>(new AppRewardServices(app));
        var progress = new AppResultProgress();
        app.Services.Register<ResultPanelBuilder>(parent => ResultLayout.Build(parent, progress));
        PopupRegistry.For(app).Register(Popup_WinReward.PopupName, WinRewardLayout.Build);
    }
}
