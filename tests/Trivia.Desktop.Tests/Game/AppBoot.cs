using Trivia.Menu.Main;
using Trivia.Menu.Matchmaking;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The real app booted offline to its main screen, and from there a versus or battle-royale game seated by its search.</summary>
static class AppBoot
{
    /// <summary>The room of fee 1,000.</summary>
    public const int Room = 1;

    public static HeadlessHost ToArenaGame(int gameType, int playerSeat)
    {
        var host = ToMainScreen();
        var profile = PlayerDatabase.Instance;
        profile.SetGold(100_000);
        profile.SetGameType(gameType);
        host.App.Services.Get<GameManager>().roomIndex = Room;

        var popups = PopupManager.Instance!;
        var search = gameType == 2 ? PopupNames.VersusMatching : PopupNames.BattleRoyaleMatching;
        popups.OpenPopup(search);
        if (gameType == 2) popups.GetPopup(search)!.GetComponent<Popup_VersusMatching>()!.DoStart();
        else popups.GetPopup(search)!.GetComponent<Popup_BattleRoyaleMatching>()!.DoStart(playerSeat);
        // The longest search, the player hosting a versus game, ends within eight seconds.
        for (var frames = 60 * 15; frames > 0 && host.App.Scenes.ActiveSceneName != Screens.GameScene; frames--) host.Frame();
        host.Advance(3f);
        return host;
    }

    /// <summary>The app's own boot, offline, to its main screen once it has come in.</summary>
    public static HeadlessHost ToMainScreen()
    {
        var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            GameBoot.Boot(app);
        });
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        host.Frame();
        // The main screen holds the loading panel a moment before it shows itself.
        host.Advance(StartMenuManager.EntrySeconds);
        return host;
    }
}
