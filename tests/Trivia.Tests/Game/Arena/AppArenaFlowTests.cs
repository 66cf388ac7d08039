using Trivia.Game.Controller;
using Trivia.Game.Opponents;
using Trivia.Menu.Matchmaking;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Game.Fixture;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Game.Arena;

/// <summary>Battle royale in the running app: seated by its search, against the designers' bots, on the app's question database.</summary>
public class AppArenaFlowTests
{
    [Fact]
    public void A_missed_question_in_the_bronze_room_ends_in_the_loss_or_tie_the_bots_decide_and_pays_it()
    {
        using var app = SeatedInTheBronzeRoom(playerSeat: 3);
        var gold = app.Profile.GetGold();
        Assert.Equal(4500, gold);

        // The designers' slowest bots think for up to thirteen seconds.
        app.Host.Advance(14f);
        var game = app.Game;
        Assert.Equal(11, game.seats.botManager!.ActiveBotCount());
        Assert.Same(game.battleRoyaleContentTransform.GetChild(3).GetComponent<Player>(), game.seats.player);
        Assert.Empty(app.Manager.battleRoyalePlayers);
        app.ClickAndSettle(app.WrongIndex);

        var anyRight = game.seats.botAnswers.Values.Any(info => info.LastAnswerIndex == app.CorrectIndex);
        var expected = anyRight ? new GameOutcome(GameOutcome.Loss, 0, 0) : new GameOutcome(GameOutcome.Tie, 400, 0);
        Assert.Equal(expected, game.ending.outcome);
        Assert.Equal(gold + expected.prize, app.Profile.GetGold());
        Assert.All(game.seats.botAnswers, pair => Assert.Equal(pair.Value.LastAnswerIndex != app.CorrectIndex, pair.Key.IsDefeated()));
        Assert.True(game.seats.player!.IsDefeated());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Playing_again_after_a_battle_royale_opens_the_room_list_filled_afresh()
    {
        using var app = SeatedInTheBronzeRoom(playerSeat: 0);
        var hearts = app.Profile.GetHearts();

        // Nobody answers for the player: the time runs out and the reveal ends the game.
        app.Host.Advance(41f);
        Assert.NotNull(app.Game.ending.outcome);
        app.Game.OnRestartGame();
        app.Host.Advance(3f);

        Assert.True(app.IsOpen(PopupNames.RoomSelection));
        var rooms = app.Host.Popups().GetPopup(PopupNames.RoomSelection)!.Find("Panel/Body")!.Descendants().Count(n => n.Name.StartsWith("Room_", StringComparison.Ordinal));
        Assert.Equal(app.Manager.gameConfig.rooms.Count, rooms);
        Assert.Equal(ScreenNames.GameScene, app.ActiveScreen);
        Assert.Equal(hearts, app.Profile.GetHearts());
    }

    /// <summary>The app on its main screen, then the battle-royale search of the room of fee 500, to the game screen.</summary>
    static AppGameHost SeatedInTheBronzeRoom(int playerSeat)
    {
        var app = new AppGameHost();
        app.Profile.SetGold(5000);
        app.Profile.SetGameType(3);
        app.Manager.roomIndex = 0;
        var popups = app.Host.Popups();
        popups.OpenPopup(PopupNames.BattleRoyaleMatching);
        popups.GetPopup(PopupNames.BattleRoyaleMatching)!.GetComponent<Popup_BattleRoyaleMatching>()!.DoStart(playerSeat);
        app.WaitForScreen(ScreenNames.GameScene, gameSeconds: 15);
        return app;
    }
}
