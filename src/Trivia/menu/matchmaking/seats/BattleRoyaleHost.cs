using Trivia.Platform;
using Trivia.Platform.Typography;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Matchmaking;

/// <summary>A battle-royale seat: child 0 the seated player with the room's stake, child 1 its empty look.</summary>
public sealed class BattleRoyaleHost : Behaviour
{
    public const int AvatarWidth = 280;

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
        Node.GetChild(0).SetActive(true);
        Node.GetChild(1).SetActive(false);
        if (GameManager.Instance is { } manager)
        {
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
        Node.GetChild(0).SetActive(false);
        Node.GetChild(1).SetActive(true);
    }
}
