using Trivia.Platform;
using Trivia.Platform.Typography;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Matchmaking;

/// <summary>A versus seat: child 0 its empty look, child 1 the seated player.</summary>
public sealed class Host : Behaviour
{
    public const int AvatarWidth = 1000;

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
        Node.GetChild(0).SetActive(false);
        Node.GetChild(1).SetActive(true);
    }

    public void SetReset()
    {
        Node.GetChild(0).SetActive(true);
        Node.GetChild(1).SetActive(false);
        hostName = "";
        nick.Value = "";
    }
}
