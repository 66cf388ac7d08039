using Trivia.Platform.Runtime;
using Trivia.Profile.Hearts.Popups;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>The game's boot: registers the four screens; the first registered is the first shown.</summary>
public static class GameBoot
{
    public static void Boot(App app)
    {
        Profile.Server.CloudServerFeature.Register(app);
        app.Scenes.Register(ScreenNames.FirstScene, FirstSceneLayout.Build);
        PopupRegistry.For(app).Register(PopupNames.Info, PopupInfoLayout.Build);
        HeartPopups.Register(PopupRegistry.For(app));
        Menu.MainMenu.Register(app);
        Menu.Maps.MapsFeature.Register(app);
        Trivia.Rewards.WinReward.RewardsFeature.Register(app);
        Rewards.Challenges.ChallengesFeature.Register(app);
        Trivia.Rewards.Inventory.InventoryFeature.Register(app);
        Rewards.MagicPop.PrizesFeature.Register(app);
        Game.GameScreens.Register(app);
        Trivia.Game.Opponents.Wiring.ArenaFeature.Register(app);
        Trivia.Services.Ads.AdsFeature.Register(app);
        Ranking.RankingFeature.Register(app);
        Trivia.Services.Account.AccountFeature.Register(app);
    }
}
