using Trivia.Menu.Matchmaking.Seats;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>The two seats of the next versus game, in seat order, set by the search; memory only.</summary>
    public List<Host> versusPlayers { get; set; } = [];
    /// <summary>The seats of the next battle-royale game, in seat order, set by the search; memory only.</summary>
    public List<BattleRoyaleHost> battleRoyalePlayers { get; set; } = [];

    /// <summary>The game screen empties both lists once it has built its seats.</summary>
    public void CleanActivePlayers()
    {
        versusPlayers = [];
        battleRoyalePlayers = [];
    }
}
