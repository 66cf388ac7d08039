using Trivia.Platform;
using Trivia.Shell.Boot;

namespace Trivia.Shell;

/// <summary>The game's boot: registers the four screens; the first registered is the first shown.</summary>
public static class GameBoot
{
    public static void Boot(App app)
    {
        app.Scenes.Register(Screens.FirstScene, FirstSceneLayout.Build);
        app.Scenes.Register(Screens.MainScene, MainSceneLayout.Build);
        Menu.Maps.MapsFeature.Register(app);
        Rewards.MagicPop.PrizesFeature.Register(app);
        app.Scenes.Register(Screens.GameScene, () => BackScreenLayout.Build(Screens.GameScene, "game_prize_pool", "Prize pool", "game_leave", "Leave"));
    }
}
