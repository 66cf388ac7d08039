/*
 * Switches a seat between its empty and its seated look and fills in the seated one. SetActivate
 * takes the player's name and avatar number as arguments but reads the stake and room icon from
 * the room currently chosen in GameManager, so that choice must be made before a player is seated.
 */
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Matchmaking.Seats;

/// <summary>A battle-royale seat: the seated player with the room's stake, or its empty look.</summary>
public sealed class BattleRoyaleHost : Behaviour
{
    public const int AvatarWidth = 280;

    public required Node seated { get; init; }
    public required Node empty { get; init; }
    public required Text goldText { get; init; }
    public required Image roomGoldImage { get; init; }
    public required Image avatar { get; init; }
    public required Text nick { get; init; }
    /// <summary>The seated player's name as given; <see cref="nick"/> shows it fitted to the seat.</summary>
    public string hostName { get; private set; } = "";
    public int avatarNumber { get; set; }

    public void SetActivate(string hostName, int avatarNo)
    {
        avatarNumber = avatarNo;
        seated.SetActive(true);
        empty.SetActive(false);
        // Without a GameManager the stake and both pictures stay as they were, while the name,
        // avatar number and look are still set.
        if (GameManager.Instance is { } manager)
        {
            // roomIndex is used unchecked, so it has to be a valid position in the rooms list.
            var room = manager.gameConfig.rooms[manager.roomIndex];
            goldText.Value = GameManager.DivideIntoThousands(room.goldRequired);
            avatar.Sprite = manager.GetAvatarSprite(avatarNo);
            manager.SetAvatarWidth(avatar, AvatarWidth);
            roomGoldImage.Sprite = room.icon;
        }
        this.hostName = hostName;
        nick.ShowName(hostName);
    }

    public void SetReset()
    {
        seated.SetActive(false);
        empty.SetActive(true);
    }
}
