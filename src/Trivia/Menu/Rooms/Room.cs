using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Rooms;

/// <summary>One row of the room list: the room's picture, name and entry fee; its capsule and glow are tinted when chosen.</summary>
public sealed class Room : Behaviour
{
    public required Button button { get; init; }
    public required Image capsule { get; init; }
    public required Image glow { get; init; }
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

    public void Tint(Color tint)
    {
        capsule.Color = tint;
        glow.Color = tint;
    }
}
