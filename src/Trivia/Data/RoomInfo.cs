using Trivia.Platform.Assets;

namespace Trivia.Data;

/// <summary>A room (stake) of the versus and battle-royale modes.</summary>
public sealed record RoomInfo
{
    /// <summary>Name part of the key "room_text_" + roomName.</summary>
    public string roomName { get; init; } = "";
    /// <summary>Entry fee in gold; the room's prizes and offers derive from it.</summary>
    public int goldRequired { get; init; }
    public Sprite? icon { get; init; }
}
