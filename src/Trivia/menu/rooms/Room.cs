using Trivia.Platform;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Rooms;

/// <summary>One row of the room list: the room's picture, name and entry fee. Children 0 and 1 are its tinted images.</summary>
public sealed class Room : Behaviour
{
    public required Text goldText { get; init; }
    public required Image iconImage { get; init; }
    public required Text roomNameText { get; init; }

    public void SetActivate(int index)
    {
        var manager = GameManager.Instance!;
        var room = manager.gameConfig.rooms[index];
        goldText.Value = GameManager.DivideIntoThousands(room.goldRequired);
        iconImage.Sprite = room.icon;
        roomNameText.Value = manager.GetLocalizedValue("room_text_" + room.roomName);
    }
}
