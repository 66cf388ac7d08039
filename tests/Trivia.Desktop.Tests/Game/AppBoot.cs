using Trivia.Game;
using Trivia.Game.Wiring;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The real app booted offline to its main screen, and from there a versus or battle-royale game seated as the search seats it.</summary>
static class AppBoot
{
    /// <summary>The room of fee 1,000.</summary>
    public const int Room = 1;

    public static HeadlessHost ToArenaGame(int gameType, int seats, int playerSeat)
    {
        var host = ToMainScreen();
        var manager = host.App.Services.Get<GameManager>();
        var arena = (AppArena)host.App.Services.Get<IArena>();
        var profile = PlayerDatabase.Instance;
        var avatars = manager.playerData.avatarItems.Count;
        var cards = Enumerable.Range(0, seats).Select(k => k == playerSeat
            ? new SeatCard(profile.GetName(), profile.GetAvatar(), manager.GetAvatarSprite(profile.GetAvatar()))
            : new SeatCard(arena.GenerateRandomName().Split(' ')[0], k * 5 % avatars, manager.GetAvatarSprite(k * 5 % avatars))).ToList();
        if (gameType == 2) arena.versusPlayers = cards;
        else arena.battleRoyalePlayers = cards;

        profile.SetGameType(gameType);
        manager.roomIndex = Room;
        manager.LoadScene(Screens.GameScene);
        host.Advance(3f);
        return host;
    }

    /// <summary>The app's own boot, offline, to its main screen.</summary>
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
        return host;
    }
}
