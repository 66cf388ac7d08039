using Trivia.Menu.Main;
using Trivia.Menu.Matchmaking;
using Trivia.Menu.Modes;
using Trivia.Menu.Rooms;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu;

/// <summary>The menu's one entry point at boot: the main screen and the popups that lead from it into a game.</summary>
public static class MainMenu
{
    public static void Register(App app)
    {
        app.Scenes.Register(ScreenNames.MainScene, MainMenuLayout.Build);
        var popups = PopupRegistry.For(app);
        popups.Register(PopupNames.ModSelection, ModSelectionLayout.Build);
        popups.Register(PopupNames.RoomSelection, RoomSelectionLayout.Build);
        popups.Register(PopupNames.VersusMatching, VersusMatchingLayout.Build);
        popups.Register(PopupNames.BattleRoyaleMatching, BattleRoyaleMatchingLayout.Build);
        popups.Register(QuitQuestionLayout.PopupName, QuitQuestionLayout.Build);
    }
}
