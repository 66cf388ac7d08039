using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Menu.Main;
using Trivia.Menu.Maps.Levels;
using Trivia.Menu.Maps.List;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Menu.Maps;

/// <summary>
/// The game's own boot with a live profile, brought to the main screen, over a roadmap of eleven
/// maps of 20 levels with the package's maps, prices and pictures (the eleventh repeats the first).
/// </summary>
sealed class MapsHost : IDisposable
{
    public const int Levels = 20;

    readonly BootHost _boot;

    public MapsHost()
    {
        _boot = new BootHost(configure: app =>
        {
            var package = ConfigLoader.Get<RoadmapConfig>(app);
            app.Services.Register(new RoadmapConfig
            {
                totalLevelsPerMap = Levels,
                selectedColor = package.selectedColor,
                unselectedColor = package.unselectedColor,
                mysteriousSprite = package.mysteriousSprite,
                categories = [.. package.categories, package.categories[0]],
            });
            app.Services.Register<IProfileCloud>(new RecordingCloud());
        });
        _boot.BootToMainScene();
        SetHearts(5);
    }

    public HeadlessHost Host => _boot.Host;
    public App App => Host.App;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public GameManager Manager => Services.Get<GameManager>();
    public PopupManager Popups => Services.Get<PopupManager>();
    public RoadmapConfig Roadmap => Services.Get<RoadmapConfig>();
    public string? ActiveScreen => App.Scenes.ActiveSceneName;
    Trivia.Platform.Runtime.Services Services => App.Services;

    /// <summary>Loads the level screen at once and lets it start.</summary>
    public LevelScreen OpenLevelScreen()
    {
        App.Scenes.LoadScene(ScreenNames.Progress);
        Host.Frame();
        return Host.Find(ScreenNames.Progress)!.GetComponent<LevelScreen>()!;
    }

    /// <summary>Enters the main screen afresh, turns to its maps page and returns the rows of the map list.</summary>
    public List<ProgressItem> OpenMapList()
    {
        App.Scenes.LoadScene(ScreenNames.MainScene);
        Host.Frame();
        Host.Advance(StartMenuManager.EntrySeconds);
        Host.Click($"{ScreenNames.MainScene}/BottomBar/MapsButton");
        Host.Advance(1f);
        return Host.Find(MapListPath)!.GetComponentsInChildren<ProgressItem>();
    }

    public const string MapListPath = $"{ScreenNames.MainScene}/Pages/Content/MapsPage/{ProgressLayout.Name}";

    public Sprite Sprite(string path) => Resources.For(App).LoadSprite(path);

    public bool IsOpen(string popupName) => Popups.GetPopup(popupName) is { ActiveSelf: true };

    /// <summary>A level started from its button and won, as the game screen stores it.</summary>
    public void PlayAndWin(int level, int stars)
    {
        Profile.FloatAvatarToTheNextLevel(1);
        Profile.SetLastSelectedLevel(level);
        Profile.SetLevelStars(Profile.GetChoosenMap(), level, stars);
        if (Profile.GetLatestLevel() < level + 1) Profile.SetLatestLevel(level + 1);
        Profile.FloatAvatarToTheNextLevel(0);
    }

    public void SetStars(int map, int stars)
    {
        for (var level = 0; stars > 0; level++, stars -= 3) Profile.SetLevelStars(map, level, Math.Min(3, stars));
    }

    public void SetHearts(int hearts)
    {
        // As a spend would: the recovery interval starts now.
        Profile.hearts = hearts;
        Profile.lastHeartTime = Profile.UtcNow;
        Profile.SaveHearts();
    }

    public void SetPurse(int gold, int diamonds)
    {
        Profile.UpdateGold(gold - Profile.GetGold());
        Profile.UpdateDiamonds(diamonds - Profile.GetDiamonds());
    }

    public IEnumerable<string> Errors => _boot.Errors;

    public void Dispose() => _boot.Dispose();
}
