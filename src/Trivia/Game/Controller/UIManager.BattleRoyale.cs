/*
 * Shows the battle-royale screen: it turns on the mode's objects, writes the total of the entry
 * fees, moves the question number aside and fills the seats through SeatPlayers, which versus uses
 * too. battleRoyaleObjects needs at least one entry, because the first is scaled by index.
 */
using Trivia.Game.Opponents;
using Trivia.Platform.Scene;

namespace Trivia.Game.Controller;

// The battle-royale game: up to twelve seats, the player among the bots.
public sealed partial class UIManager
{
    // ---- layout ----
    public Node battleRoyaleContentTransform { get; init; } = null!;
    public Func<SeatView> playerSeatTemplate { get; init; } = null!;
    /// <summary>[0] holds the seats.</summary>
    public Node[] battleRoyaleObjects { get; init; } = [];

    void ShowBattleRoyale()
    {
        ActivateObjects(battleRoyaleObjects);
        // The cast to long keeps a high fee times the entries from overflowing int; without an
        // arena the total is 0.
        totalPrizeText.Value = "$" + services.Hub.DivideIntoThousands((long)RoomFee * (Arena?.battleRoyaleMaxEntry ?? 0));
        services.Hub.CorrectResolutionScale(battleRoyaleObjects[0]);
        services.Hub.SendEvent("br_mode_entered");
        MoveStepToTopBar();
        LoadPlayers();
    }

    void LoadPlayers()
    {
        SeatPlayers(Arena?.battleRoyalePlayers ?? [], playerSeatTemplate, battleRoyaleContentTransform);
        Arena?.CleanActivePlayers();
        services.Hub.CorrectResolutionScale(battleRoyaleContentTransform);
    }
}
