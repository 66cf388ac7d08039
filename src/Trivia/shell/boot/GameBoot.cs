/*
 * Runs once over the app at startup, handing it to each feature's Register so that screens, popups
 * and services are known before the first screen loads.
 */
using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Shell;

/// <summary>The game's boot: registers the four screens; the first registered is the first shown.</summary>
public static class GameBoot
{
    public static void Boot(App app)
    {
        Profile.Server.CloudServerFeature.Register(app);
        // Must stay ahead of other screen registrations, since the first one registered is the one
        // shown.
        app.Scenes.Register(Screens.FirstScene, FirstSceneLayout.Build);
        PopupRegistry.For(app).Register(PopupNames.Info, PopupInfoLayout.Build);
        HeartPopups.Register(PopupRegistry.For(app));
        Menu.MainMenu.Register(app);
        Menu.Maps.MapsFeature.Register(app);
        Rewards.RewardsFeature.Register(app);
        Rewards.Challenges.ChallengesFeature.Register(app);
        Rewards.InventoryFeature.Register(app);
        Rewards.MagicPop.PrizesFeature.Register(app);
        Game.GameScreens.Register(app);
        Game.Wiring.ArenaFeature.Register(app);
        // Listens for the first screen's load to add the advert manager, so it has to run before
        // that load.
        Ads.AdsFeature.Register(app);
        Ranking.RankingFeature.Register(app);
        Account.AccountFeature.Register(app);
    }
}
