using Trivia.Data;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.UI;

namespace Trivia.Game.Outside;

/// <summary>One seat handed over by the matchmaking: who sits there and how they look.</summary>
public sealed record SeatCard(string nick, int avatarIndex, Sprite? avatar);

/// <summary>
/// What versus and battle-royale games read beyond the quiz: the seats the matchmaking handed
/// over, the player's own look, the bots' tuning and their makings.
/// </summary>
public interface IArena
{
    /// <summary>The two seats of a versus game, in seat order.</summary>
    IReadOnlyList<SeatCard> versusPlayers { get; }
    /// <summary>The seats of a battle-royale game, in seat order.</summary>
    IReadOnlyList<SeatCard> battleRoyalePlayers { get; }
    /// <summary>Empties both hand-over lists once the seats are built.</summary>
    void CleanActivePlayers();

    BotData botData { get; }
    int battleRoyaleMaxEntry { get; }

    string GetName();
    int GetLevel();
    int GetIcon();
    int GetPet();
    string GetPetName();

    int petCount { get; }
    int iconCount { get; }
    Sprite? GetPetSprite(int petIndex);
    Sprite? GetIconSprite(int iconIndex);
    /// <summary>The avatar's rarity tint.</summary>
    Color GetColorByAvatarNumber(int avatarNumber);
    /// <summary>The image takes the selected avatar's width, or that width scaled to <paramref name="width"/>.</summary>
    void SetAvatarWidth(Image avatarImage, int? width = null);
    /// <summary>Fills the room list again, once it is open, for the next game.</summary>
    void StartRoomSelection();
    /// <summary>A fresh name for a bot's pet.</summary>
    string GenerateRandomPetName();
    /// <summary>The seat tint of each avatar rarity, by rarity level.</summary>
    IReadOnlyList<Color> rarityColors { get; }
}
