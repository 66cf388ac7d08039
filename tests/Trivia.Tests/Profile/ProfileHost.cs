using Trivia.Data;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Tests.Fakes;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Profile;

/// <summary>A headless app whose first screen creates the profile over small designer records and a recording cloud.</summary>
public sealed class ProfileHost : IDisposable
{
    public static readonly GameConfiguration GameConfig = new()
    {
        beginningGold = 100,
        beginningDiamond = 20,
        beginningJoker = 3,
        jokerItems = [Joker("joker_fifty"), Joker("joker_double"), Joker("joker_skip"), Joker("joker_phone")],
    };

    public static readonly PlayerData PlayerRecord = new()
    {
        BaseExpRequirement = 100,
        LevelProgressionFactor = 1.5f,
        avatarItems = [.. Enumerable.Range(0, 6).Select(_ => new AvatarItems())],
        petItems = [.. Enumerable.Range(0, 3).Select(_ => new PetItems())],
        iconItems = [.. Enumerable.Range(0, 4).Select(_ => new IconItems())],
    };

    public static readonly RoadmapConfig Roadmap = new()
    {
        totalLevelsPerMap = 5,
        categories = [new CategoryInfo(), new CategoryInfo(), new CategoryInfo()],
    };

    public static readonly ChallengeItemConfig Challenges = new()
    {
        items = [Challenge("challenge_0", 1000), Challenge("challenge_4", 10), Challenge("challenge_7", 3)],
    };

    /// <param name="dataFolder">A data folder to keep between hosts (a second start); null for a fresh install.</param>
    /// <param name="gameManagerReady">Whether the game manager has started when the profile starts.</param>
    /// <param name="services">Registers or replaces services (a clock, the real cloud) before the profile is created.</param>
    public ProfileHost(string? dataFolder = null, RecordingCloud? cloud = null, PlayerData? playerRecord = null, bool gameManagerReady = true,
        Action<Trivia.Platform.Runtime.Services>? services = null)
    {
        Cloud = cloud ?? new RecordingCloud();
        Host = new HeadlessHost(app => app.Scenes.Register(TestHost.ScreenName, () => new Node(TestHost.ScreenName)), dataFolder: dataFolder);
        Services.Register(GameConfig);
        Services.Register(playerRecord ?? PlayerRecord);
        Services.Register(Roadmap);
        Services.Register(Challenges);
        Services.Register<IProfileCloud>(Cloud);
        if (gameManagerReady) GameManagerStarts();
        services?.Invoke(Services);
        Profile = Host.Show<PlayerDatabase>(nameof(PlayerDatabase));
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public RecordingCloud Cloud { get; }
    public PlayerDatabase Profile { get; }
    public PrefsStore Prefs => PrefsStore.For(Host.App);
    Trivia.Platform.Runtime.Services Services => Host.App.Services;

    public void GameManagerStarts() => Services.Register<IGameManagerStarted>(new StartedGameManager());

    /// <summary>The values that reached the preferences file, once the saves asked for so far are written.</summary>
    public PrefsStore OnDisk()
    {
        Prefs.WaitForWrites();
        return new(Prefs.FilePath);
    }

    public void Dispose() => Host.Dispose();

    static JokerItems Joker(string code) => new() { jokerCode = code };
    static ChallengeItem Challenge(string code, int maxCount) => new() { challengeCode = code, maxCount = maxCount };
}

sealed class StartedGameManager : IGameManagerStarted;
