using System.Collections;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.Storage;

namespace Trivia.Profile.Store;

/// <summary>
/// The one owner of everything the game remembers about the player. It keeps no copy of the
/// values: every getter reads the preferences store and every setter writes it; some changes are
/// then pushed to the player's cloud document.
/// </summary>
public sealed partial class PlayerDatabase : AppSingleton<PlayerDatabase>
{
    /// <summary>The maps of the progress mode.</summary>
    public RoadmapConfig roadmapConfig = new();
    /// <summary>The challenge catalogue.</summary>
    public ChallengeItemConfig challengeConfig = new();
    /// <summary>Sign-in, the player document and the pushes.</summary>
    public IProfileCloud cloud = null!;

    App _app = null!;
    PrefsStore _prefs = null!;
    readonly ProfileNotices _notices = new();

    /// <summary>The live profile of the running app; every screen after the first relies on it.</summary>
    public static new PlayerDatabase Instance => Live ?? throw new InvalidOperationException("No PlayerDatabase is live in this app");

    /// <summary>The live profile, or null before the first screen has made one.</summary>
    public static PlayerDatabase? Live => AppSingleton<PlayerDatabase>.Instance;

    GameConfiguration GameConfig => ConfigLoader.Get<GameConfiguration>(_app);
    PlayerData PlayerRecord => ConfigLoader.Get<PlayerData>(_app);

    protected override void AwakeAsInstance(App app)
    {
        _app = app;
        _prefs = PrefsStore.For(_app);
        roadmapConfig = ConfigLoader.Get<RoadmapConfig>(_app);
        challengeConfig = ConfigLoader.Get<ChallengeItemConfig>(_app);
        cloud = _app.Services.Get<IProfileCloud>();
        StartCoroutine(InitializePlayerData());
    }

    protected override void Update() => _notices.Tick(_app, _prefs);

    IEnumerator InitializePlayerData()
    {
        // The first-run work follows the game manager's start, as the start-up order has it.
        yield return Wait.Until(() => _app.Services.TryGet(out IGameManagerStarted _));
        EnsureFirstMapAndLevelAreUnlocked();
        InitializeAvatarsAndPets();
        LoadLimitlessHeartsData();
        LoadPlayerExpData();
    }

    /// <summary>Restores the limitless-hearts state; belongs to the heart rules of the profile.</summary>
    partial void LoadLimitlessHeartsData();

    /// <summary>Makes the changes and saves them in one write: a crash keeps all of them or none.</summary>
    public void SaveTogether(Action changes) => _prefs.SaveTogether(changes);

    bool IsSet(string flagKey) => _prefs.GetInt(flagKey) == 1;

    void StoreAndSave(string key, int value)
    {
        _prefs.SetInt(key, value);
        _prefs.Save();
    }

    // Adds to a stored count and pushes the stored result.
    void AddAndPush(string key, int amount)
    {
        _prefs.SetInt(key, _prefs.GetInt(key) + amount);
        cloud.UpdateFirestoreData(key, _prefs.GetInt(key));
    }
}
