using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Scene;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

/// <summary>Versus and battle-royale games on the headless game screen, seated from the fake hand-over.</summary>
static class ArenaGames
{
    public const int Fee500Room = 0, Fee1000Room = 1;

    public static GameHost Versus(BotData skill, int playerSeat = 0, int room = Fee500Room, GameRules? rules = null) =>
        new(gameType: 2, room: room, rules: rules, arena: () => new FakeArena { versusPlayers = FakeArena.Cards(2, playerSeat), botData = skill });

    public static GameHost BattleRoyale(BotData skill, int playerSeat = 5, int room = Fee1000Room, GameRules? rules = null) =>
        new(gameType: 3, room: room, rules: rules, arena: () => new FakeArena { battleRoyalePlayers = FakeArena.Cards(12, playerSeat), botData = skill });

    /// <summary>A game of any type; versus and battle royale seat bots that are sure but slow to answer.</summary>
    public static GameHost OfType(int gameType) => gameType switch
    {
        2 => Versus(FakeArena.Skill(100, 5)),
        3 => BattleRoyale(FakeArena.Skill(100, 5)),
        _ => new GameHost(gameType),
    };

    public static IReadOnlyList<Bot> Bots(this GameHost game) => game.Game.seats.botManager!.Bots;

    public static Node SeatsOf(this GameHost game) =>
        game.Profile.GameType == 2 ? game.Game.versusContentTransform : game.Game.battleRoyaleContentTransform;

    /// <summary>The names on the game screen's seats, in seat order.</summary>
    public static IEnumerable<string> SeatedNames(this UIManager game) =>
        (game.gameType == GameType.Versus ? game.versusContentTransform : game.battleRoyaleContentTransform).Children
            .Select(seat => seat.GetComponent<Bot>()!.playerNameText.Value);

    public static bool IsDefeated(this Seat seat) => seat.Node.GetChild(2).ActiveSelf;

    /// <summary>The avatar badges shown on the answer buttons.</summary>
    public static int BadgesShown(this GameHost game) =>
        game.Game.answerButtons.Sum(b => b.Root.Children.Where(c => c.Name == "Markers").Sum(row => row.Children.Count(x => x.ActiveSelf)));
}
