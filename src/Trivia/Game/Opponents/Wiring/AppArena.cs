/*
 * Answers the arena's questions by forwarding them to the game manager, the player database and
 * the config loader, keeping only the app reference. ArenaFeature registers it, and seats reach it
 * through GameServices.Arena. The seat lists must be read before CleanActivePlayers empties the
 * manager's hand-over.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Game.Outside;
using Trivia.Menu.Matchmaking;
using Trivia.Menu.Rooms;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Game.Opponents.Wiring;

/// <summary>
/// The arena of the running app: the seats the matchmaking hands over through the game manager,
/// the player's look from the profile, the bots' tuning and pictures from the designers' records.
/// </summary>
public sealed class AppArena(App app) : IArena
{
    /// <summary>
    /// Looked up at each use, so an arena can be registered before the manager exists; only members
    /// that need the manager throw without one.
    /// </summary>
    static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");
    static PlayerDatabase Store => PlayerDatabase.Instance;

    /// <summary>
    /// Each read builds a new list, so cards already read survive CleanActivePlayers, while a later
    /// read reflects the emptied hand-over.
    /// </summary>
    public IReadOnlyList<SeatCard> versusPlayers =>
        [.. Manager.versusPlayers.Select(seat => new SeatCard(seat.hostName, seat.avatarIndex, seat.avatar.Sprite))];

    /// <summary>
    /// Here the card's avatarIndex is filled from avatarNumber, where versus seats use avatarIndex.
    /// </summary>
    public IReadOnlyList<SeatCard> battleRoyalePlayers =>
        [.. Manager.battleRoyalePlayers.Select(seat => new SeatCard(seat.hostName, seat.avatarNumber, seat.avatar.Sprite))];

    public void CleanActivePlayers() => Manager.CleanActivePlayers();

    public BotData botData => ConfigLoader.Get<BotData>(app);
    public int battleRoyaleMaxEntry => Manager.gameConfig.battleRoyaleMaxEntry;

    public string GetName() => Store.GetShownName();
    public int GetLevel() => Store.GetLevel();
    public int GetIcon() => Store.GetIcon();
    public int GetPet() => Store.GetPet();
    public string GetPetName() => Store.GetShownPetName();

    public int petCount => Manager.playerData.petItems.Count;
    public int iconCount => Manager.playerData.iconItems.Count;
    public Sprite? GetPetSprite(int petIndex) => Manager.GetPetSprite(petIndex);
    public Sprite? GetIconSprite(int iconIndex) => Manager.GetIconSprite(iconIndex);
    public Color GetColorByAvatarNumber(int avatarNumber) => Manager.playerData.GetColorByAvatarNumber(avatarNumber);

    public void SetAvatarWidth(Image avatarImage, int? width = null)
    {
        // A null width selects the manager's overload without a width; 165 from a battle-royale
        // seat is passed on.
        if (width is { } newWidth) Manager.SetAvatarWidth(avatarImage, newWidth);
        else Manager.SetAvatarWidth(avatarImage);
    }

    /// <summary>
    /// Gives an empty name when no generator is live.
    /// </summary>
    public string GenerateRandomPetName() => NameGeneratorInstance.Instance?.GenerateRandomPetName() ?? "";
    public IReadOnlyList<Color> rarityColors => Manager.playerData.rarityColors;

    /// <summary>
    /// Does nothing if the popup manager, the popup or its component is absent.
    /// </summary>
    public void StartRoomSelection() =>
        PopupManager.Instance?.GetPopup(PopupNames.RoomSelection)?.GetComponent<Popup_RoomSelection>()?.DoStart();
}
