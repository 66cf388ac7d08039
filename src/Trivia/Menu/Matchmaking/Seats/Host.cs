using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Matchmaking.Seats;

/// <summary>A versus seat: its empty look until a player sits, then the seated player.</summary>
public sealed class Host : Behaviour
{
    public const int AvatarWidth = 1000;

    public required Node empty { get; init; }
    public required Node seated { get; init; }
    public required Image avatar { get; init; }
    public required Text nick { get; init; }
    /// <summary>The seated player's name as given; <see cref="nick"/> shows it fitted to the seat.</summary>
    public string hostName { get; private set; } = "";
    public int avatarIndex { get; set; }

    public void SetActivate(string hostName, int indexAvatar)
    {
        if (GameManager.Instance is { } manager)
        {
            avatar.Sprite = manager.GetAvatarSprite(indexAvatar);
            manager.SetAvatarWidth(avatar, AvatarWidth);
        }
        this.hostName = hostName;
        nick.ShowName(hostName);
        avatarIndex = indexAvatar;
        empty.SetActive(false);
        seated.SetActive(true);
    }

    public void SetReset()
    {
        empty.SetActive(true);
        seated.SetActive(false);
        hostName = "";
        nick.Value = "";
    }
}
