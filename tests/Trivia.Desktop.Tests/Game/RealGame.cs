using Trivia.Desktop.Tests.Rendering;
using Trivia.Menu.Matchmaking;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The real app booted headless to its main screen, then a game started as the mode selection or a search starts it.</summary>
static class RealGame
{
    /// <summary>The room of fee 1,000.</summary>
    public const int ArenaRoom = 1;

    /// <param name="configure">Registers services before the boot.</param>
    public static HeadlessHost Boot(int gameType = 0, Action<App>? configure = null)
    {
        var host = MainScreenHost.Start(configure);
        PlayerDatabase.Instance.SetGameType(gameType);
        host.App.Services.Get<GameManager>().LoadScene(ScreenNames.GameScene);
        host.Advance(3f);
        return host;
    }

    /// <summary>From the main screen, a versus or battle-royale game seated by its search.</summary>
    public static HeadlessHost BootToArena(int gameType, int playerSeat)
    {
        var host = MainScreenHost.Start();
        var profile = PlayerDatabase.Instance;
        profile.SetGold(100_000);
        profile.SetGameType(gameType);
        host.App.Services.Get<GameManager>().roomIndex = ArenaRoom;

        var popups = host.Popups();
        var search = gameType == 2 ? PopupNames.VersusMatching : PopupNames.BattleRoyaleMatching;
        popups.OpenPopup(search);
        if (gameType == 2) popups.GetPopup(search)!.GetComponent<Popup_VersusMatching>()!.DoStart();
        else popups.GetPopup(search)!.GetComponent<Popup_BattleRoyaleMatching>()!.DoStart(playerSeat);
        // The longest search, the player hosting a versus game, ends within eight seconds.
        host.FrameUntil(() => host.App.Scenes.ActiveSceneName == ScreenNames.GameScene, 15f);
        host.Advance(3f);
        return host;
    }
}
