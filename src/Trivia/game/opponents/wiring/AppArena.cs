using Bogus;
using Trivia.Data;
using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;

namespace Trivia.Game.Wiring;

/// <summary>
/// The arena of the running app: the seats the matchmaking hands over, the player's look from the
/// profile, the bots' tuning and pictures from the designers' records.
/// </summary>
public sealed class AppArena(App app) : IArena
{
    static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");
    static PlayerDatabase Store => PlayerDatabase.Instance;

    Faker? _names;

    public List<SeatCard> versusPlayers { get; set; } = [];
    public List<SeatCard> battleRoyalePlayers { get; set; } = [];
    IReadOnlyList<SeatCard> IArena.versusPlayers => versusPlayers;
    IReadOnlyList<SeatCard> IArena.battleRoyalePlayers => battleRoyalePlayers;

    public void CleanActivePlayers()
    {
        versusPlayers = [];
        battleRoyalePlayers = [];
    }

    public BotData botData => ConfigLoader.Get<BotData>(app);
    public int battleRoyaleMaxEntry => Manager.gameConfig.battleRoyaleMaxEntry;

    public string GetName() => Store.GetName();
    public int GetLevel() => Store.GetLevel();
    public int GetIcon() => Store.GetIcon();
    public int GetPet() => Store.GetPet();
    public string GetPetName() => Store.GetPetName();

    public int petCount => Manager.playerData.petItems.Count;
    public int iconCount => Manager.playerData.iconItems.Count;
    public Sprite? GetPetSprite(int petIndex) => Manager.GetPetSprite(petIndex);
    public Sprite? GetIconSprite(int iconIndex) => Manager.GetIconSprite(iconIndex);
    public Color GetColorByAvatarNumber(int avatarNumber) => Manager.playerData.GetColorByAvatarNumber(avatarNumber);

    public void SetAvatarWidth(Image avatarImage, int? width = null)
    {
        if (width is { } newWidth) Manager.SetAvatarWidth(avatarImage, newWidth);
        else Manager.SetAvatarWidth(avatarImage);
    }

    // Seeded from the app's random source, so a seeded app names the pets the same way.
    public string GenerateRandomName()
    {
        _names ??= new Faker { Random = new Randomizer(app.Random.Range(0, int.MaxValue)) };
        return _names.Name.FirstName() + " " + _names.Name.LastName();
    }
}
