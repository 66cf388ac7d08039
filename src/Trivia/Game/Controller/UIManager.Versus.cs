using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Scene;

namespace Trivia.Game.Controller;

// The versus game: two seats facing each other, the player and one bot.
public sealed partial class UIManager
{
    // The pet stands beside the avatar, above the name plate, so a long name never runs under it.
    public static readonly (float X, float PetX, float PetY) LeftFacing = (0, 112, -10);
    public static readonly (float X, float PetX, float PetY) RightFacing = (0, -112, -10);

    // ---- layout ----
    public Node versusContentTransform { get; init; } = null!;
    public Func<SeatView> versusSeatTemplate { get; init; } = null!;
    /// <summary>[0] holds the seats.</summary>
    public Node[] versusObjects { get; init; } = [];

    void ShowVersus()
    {
        ActivateObjects(versusObjects);
        totalPrizeText.Value = "$" + services.Hub.DivideIntoThousands(2L * RoomFee);
        services.Hub.SendEvent("versus_mode_entered");
        MoveStepToTopBar();
        LoadVersusPlayers();
    }

    void LoadVersusPlayers()
    {
        var hosts = Arena?.versusPlayers ?? [];
        SeatPlayers(hosts, versusSeatTemplate, versusContentTransform, (seat, k) => SetObjectAnimation(seat, k == 0 ? 0 : 1));
        services.Hub.CorrectResolutionScale(versusContentTransform);
        services.Hub.CorrectResolutionScale(versusObjects[0]);
        Arena?.CleanActivePlayers();
    }

    /// <summary>Seat 0 faces right, seat 1 faces left: the characters turn and the pet stands on the inner side.</summary>
    public static void SetObjectAnimation(SeatView seat, int index)
    {
        var facing = index == 1 ? RightFacing : LeftFacing;
        var character = seat.Look.First.Motion;
        var pet = seat.Look.Second.Motion;
        character.ChangePosX(facing.X);
        pet.ChangePosX(facing.PetX, facing.PetY);
        var turned = index == 1 ? seat.Look.First : seat.Look.Second;
        turned.Root.YRotation = 180;
        turned.Light.YRotation = 180;
        character.Enabled = true;
        pet.Enabled = true;
    }

    /// <summary>One seat per card in order: the card with the player's name is the player, every other one a bot.</summary>
    void SeatPlayers(IReadOnlyList<SeatCard> hosts, Func<SeatView> template, Node parent, Action<SeatView, int>? placed = null)
    {
        seats.botManager = Node.GetComponent<BotManager>() ?? Node.AddComponent(new BotManager());
        seats.botManager.botData = Arena?.botData ?? new();
        var name = Arena?.GetName();
        var bots = new List<Bot>();
        var botHosts = new List<SeatCard>();
        for (var k = 0; k < hosts.Count; k++)
        {
            var seat = template();
            parent.Add(seat.Root);
            var (player, bot) = (seat.Player, seat.Bot);
            var isPlayer = hosts[k].nick == name;
            player.Enabled = isPlayer;
            bot.Enabled = !isPlayer;
            if (isPlayer) seats.player = player;
            else
            {
                bots.Add(bot);
                botHosts.Add(hosts[k]);
            }
            placed?.Invoke(seat, k);
        }
        seats.botManager.RegisterBots(bots, botHosts);
    }
}
