using Trivia.Game;
using Trivia.Game.Wiring;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Game;

/// <summary>Battle royale in the running app: the designers' bots, the profile's gold, the app's question database.</summary>
public class AppArenaFlowTests
{
    [Fact]
    public void A_missed_question_in_the_bronze_room_ends_in_the_loss_or_tie_the_bots_decide_and_pays_it()
    {
        using var app = new AppGameHost();
        var arena = (AppArena)app.App.Services.Get<IArena>();
        var name = app.Profile.GetName();
        arena.battleRoyalePlayers = [.. Enumerable.Range(0, 12).Select(k => new SeatCard(k == 3 ? name : "Bot " + k, k, app.Manager.GetAvatarSprite(k)))];
        app.Profile.SetGameType(3);
        app.Manager.roomIndex = 0;
        app.Manager.LoadScene(Screens.GameScene);
        app.WaitForScreen(Screens.GameScene);
        var gold = app.Profile.GetGold();

        // The designers' slowest bots think for up to thirteen seconds.
        app.Host.Advance(14f);
        var game = app.Game;
        Assert.Equal(11, game._botManager!.ActiveBotCount());
        Assert.Empty(arena.battleRoyalePlayers);
        app.ClickAndSettle(app.WrongIndex);

        var anyRight = game._botAnswers.Values.Any(info => info.LastAnswerIndex == app.CorrectIndex);
        var expected = anyRight ? new GameOutcome(GameOutcome.Loss, 0, 0) : new GameOutcome(GameOutcome.Tie, 400, 0);
        Assert.Equal(expected, game.outcome);
        Assert.Equal(gold + expected.prize, app.Profile.GetGold());
        Assert.All(game._botAnswers, pair => Assert.Equal(pair.Value.LastAnswerIndex != app.CorrectIndex, pair.Key.IsDefeated()));
        Assert.True(game._player!.IsDefeated());
        Assert.Empty(app.Errors);
    }
}
