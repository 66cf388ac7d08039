using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Profile.Cloud;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Localization;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>
/// The app-wide hub, created by the first screen and kept for the whole run: start-up order,
/// loading, screen changes, the sprite catalogues, the localized texts and small shared utilities.
/// </summary>
public sealed partial class GameManager : AppSingleton<GameManager>, IGameManagerStarted, IBusyOverlay, ILocalizedTexts
{
    const string FallbackLanguageCode = "en";

    readonly Dictionary<string, Sprite?> _loadedAvatars = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> _loadedPets = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite?> _loadedIcons = new(StringComparer.Ordinal);
    LocalizationTable _localizedText = null!;
    LanguageFiles _languageFiles = null!;
    ConnectivitySettings _connectivity = null!;

    /// <summary>The first screen's loading panel; the main screen hides it once it has started.</summary>
    public required Node loadingScreen0 { get; init; }
    public required Slider loadingSlider { get; init; }
    public required Text loadingText { get; init; }
    /// <summary>Busy overlay of asynchronous screen changes, the connection retry and sign-in.</summary>
    public required Node loadingScreen { get; init; }
    /// <summary>Shown by a caller right before it asks for a rewarded advert; the advert callbacks hide it.</summary>
    public required Node loadingScreen2 { get; init; }
    public required Node networkErrorScreen { get; init; }
    public required Button retryButton { get; init; }
    // The designer records the manager holds are the app's registered copies.
    public PlayerData playerData => ConfigLoader.Get<PlayerData>(App.Current);
    public GameConfiguration gameConfig => ConfigLoader.Get<GameConfiguration>(App.Current);
    public SettingsConfig settingsConfig => ConfigLoader.Get<SettingsConfig>(App.Current);
    public MagicPopConfig magicPopConfig => ConfigLoader.Get<MagicPopConfig>(App.Current);
    /// <summary>Index into <see cref="GameConfiguration.rooms"/> of the room chosen in the room selection.</summary>
    public int roomIndex { get; set; }

    // Creation step: the order matters, each step relies on the ones before it.
    protected override void AwakeAsInstance(App app)
    {
        // The profile's start-up waits for the manager, its sign-in shows the busy overlay, popups read the texts.
        app.Services.Register<IGameManagerStarted>(this);
        app.Services.Register<IBusyOverlay>(this);
        app.Services.Register<ILocalizedTexts>(this);
        app.Services.Register(new ShownLanguage(() => settingsConfig.selectedLanguage?.shortName));
        foreach (var overlay in new[] { loadingScreen0, loadingScreen, loadingScreen2, networkErrorScreen })
            app.Scenes.DontDestroyOnLoad(overlay);
        _connectivity = ConnectivitySettings.For(app);
        _localizedText = new LocalizationTable();
        _languageFiles = new LanguageFiles(PackageFolder.For(app), DataFolder.For(app), _localizedText);
        settingsConfig.LoadSettings(PrefsStore.For(app), OnLanguageChanged);
        AudioManager.Instance?.ApplyVolumeSettings();
        app.Time.TargetFrameRate = 60;
        Profile?.LoadHearts();
        StartCoroutine(SetLanguage(settingsConfig.selectedLanguage?.shortName is { Length: > 0 } code ? code : FallbackLanguageCode));
        FillSpriteCatalogues();
        if (settingsConfig.selectedLanguage is { } selected) StartCoroutine(CheckForUpdates(selected.shortName));
    }

    protected override void OnEnable() => App.Current.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => App.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        retryButton.OnClick.AddListener(OnRetryConnection);
        StartCoroutine(StartLoadingMain());
    }

    // The first screen loaded again after a retry. The notification of the very first screen comes
    // before the start step, which runs that loading itself.
    void OnSceneLoaded(string scene)
    {
        if (scene == ScreenNames.FirstScene && HasStarted) StartCoroutine(StartLoadingMain());
    }

    /// <summary>The profile store, once one has registered itself; the shell runs without it.</summary>
    public static IProfileStore? Profile => App.Current.Services.TryGet(out IProfileStore store) && store.Node is { IsDestroyed: false } ? store : null;
}
