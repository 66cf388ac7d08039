/*
 * Wires the app's screens, popups and features together by passing the app, or its popup registry,
 * through a fixed sequence of registrations.
 */
using Trivia.Game;
using Trivia.Game.Opponents.Wiring;
using Trivia.Menu;
using Trivia.Menu.Maps;
using Trivia.Platform.Runtime;
using Trivia.Profile.Hearts.Popups;
using Trivia.Profile.Server;
using Trivia.Ranking;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.Inventory;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.WinReward;
using Trivia.Services.Account;
using Trivia.Services.Ads;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>The game's boot: registers the four screens; the first registered is the first shown.</summary>
public static class GameBoot
{
    public static void Boot(App app)
    {
        CloudServerFeature.Register(app);
        // Keep this ahead of the features that register screens, or one of theirs would open the
        // app.
        app.Scenes.Register(ScreenNames.FirstScene, FirstSceneLayout.Build);
        PopupRegistry.For(app).Register(PopupNames.Info, PopupInfoLayout.Build);
        HeartPopups.Register(PopupRegistry.For(app));
        MainMenu.Register(app);
        MapsFeature.Register(app);
        RewardsFeature.Register(app);
        ChallengesFeature.Register(app);
        InventoryFeature.Register(app);
        PrizesFeature.Register(app);
        GameScreens.Register(app);
        ArenaFeature.Register(app);
        // Does more than register: the advert manager's node is built during this call and then
        // kept across screen changes.
        AdsFeature.Register(app);
        RankingFeature.Register(app);
        AccountFeature.Register(app);
    }
}
