/*
 * Supplies what a game asks of matchmaking without running any: seat cards, bot skills, and the
 * player's name, level, pet and icon. Tests set the lists and botData before the game reads them,
 * and afterwards read the counters to see what it asked for. Cards and Skill build the usual
 * inputs.
 */
using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.UI;

namespace Trivia.Tests.Game.Fixture;

/// <summary>The matchmaking's hand-over and the player's look, in memory; the player is "Deniz" at level 3.</summary>
sealed class FakeArena : IArena
{
    public const string PlayerName = "Deniz";
    static readonly Color[] Rarity = [Color.FromHex("#64748B"), Color.FromHex("#22C55E"), Color.FromHex("#3B82F6")];

    public List<SeatCard> versusPlayers { get; set; } = [];
    public List<SeatCard> battleRoyalePlayers { get; set; } = [];
    /// <summary>
    /// The interface sees the same lists read-only, while tests can replace them through the public
    /// setters.
    /// </summary>
    IReadOnlyList<SeatCard> IArena.versusPlayers => versusPlayers;
    IReadOnlyList<SeatCard> IArena.battleRoyalePlayers => battleRoyalePlayers;
    public BotData botData { get; set; } = new();
    public int battleRoyaleMaxEntry { get; set; } = 12;
    public int Level { get; set; } = 3;
    public int petCount => 10;
    public int iconCount => 12;
    public int PetNames { get; private set; }

    public void CleanActivePlayers()
    {
        // New lists are assigned instead of clearing the old ones, so a list taken earlier keeps
        // its cards.
        versusPlayers = [];
        battleRoyalePlayers = [];
    }

    public string GetName() => PlayerName;
    public int GetLevel() => Level;
    public int GetIcon() => 2;
    public int GetPet() => 4;
    public string GetPetName() => "Pamuk";
    /// <summary>
    /// Indexes count from zero and file names from one, in two digits: 4 loads "MagicPop/pet_05".
    /// </summary>
    public Sprite? GetPetSprite(int petIndex) => Resources.Current.LoadSprite($"MagicPop/pet_{petIndex + 1:00}");
    public Sprite? GetIconSprite(int iconIndex) => Resources.Current.LoadSprite($"MagicPop/icon_{iconIndex + 1:00}");
    /// <summary>
    /// Wraps round the three colours, so avatar 15 gets the first one (15 % 3 = 0).
    /// </summary>
    public Color GetColorByAvatarNumber(int avatarNumber) => Rarity[avatarNumber % Rarity.Length];
    /// <summary>
    /// Without a width it falls back to 325; the height is kept.
    /// </summary>
    public void SetAvatarWidth(Image avatarImage, int? width = null) => avatarImage.Node.Size = avatarImage.Node.Size with { X = width ?? 325 };
    /// <summary>
    /// Counts up before use, so the first name is "Pet 1" and PetNames equals the number handed
    /// out.
    /// </summary>
    public string GenerateRandomPetName() => "Pet " + ++PetNames;
    public IReadOnlyList<Color> rarityColors => Rarity;
    public int RoomSelectionStarts { get; private set; }
    public void StartRoomSelection() => RoomSelectionStarts++;


    /// <summary>Seat cards in order: the player at <paramref name="playerSeat"/>, bots "Bot 0", "Bot 1"... elsewhere.</summary>
    public static List<SeatCard> Cards(int seats, int playerSeat, int playerAvatar = 15) =>
        [.. Enumerable.Range(0, seats).Select(k => k == playerSeat
            ? new SeatCard(PlayerName, playerAvatar, Avatar(playerAvatar))
            : new SeatCard("Bot " + k, k % 16, Avatar(k % 16)))];

    static Sprite? Avatar(int index) => Resources.Current.LoadSprite($"MagicPop/avatar_{index + 1:00}");

    /// <summary>One skill for every bot: any room draws difficulty 0 when it is the only one.</summary>
    public static BotData Skill(float accuracy, float responseTime) =>
        new() { configs = [new BotConfig { difficulty = 0, accuracy = accuracy, responseTime = responseTime }] };
}
