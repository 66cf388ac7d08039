using Trivia.Game.Outside;
using Trivia.Menu.Main;
using Trivia.Platform.Ads;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Profile.Hearts;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Ads;

/// <summary>
/// The app-wide advert manager: remembers the one rewarded offer the player accepted, loads and
/// shows its advert, mutes the music around it, grants the offer's reward once the video was
/// watched, and keeps the game screen's banner.
/// </summary>
public sealed partial class AdManager : AppSingleton<AdManager>, IAdverts, IRewardedAdverts, IBannerAdverts
{
    public const string ClosedEarlyKey = "ad_closed_early";

    public required AdUnitIds unitIds { get; init; }
    public required IAdvertisingService advertising { get; init; }

    IBannerAdvert? _bannerView;
    IRewardedAdvert? _rewardedAd;
    bool _isAdLoading;
    // Whether the advert on screen has paid out; one closed before that gets a toast saying so.
    bool _rewardEarned;
    string _rewardType = "";
    int _rewardAmount;
    int _rewardId;
    int _doubledReward;
    bool _registered;
    // Loads answered after a newer offer came in belong to an offer that no longer exists.
    int _loadSerial;

    public string BannerAdUnitId => unitIds.androidBannerAdUnitId;
    public string rewardType => _rewardType;
    public int rewardAmount => _rewardAmount;
    public int rewardId => _rewardId;
    public int doubledReward => _doubledReward;

    protected override void AwakeAsInstance(App app)
    {
        // A seam a test (or another manager) filled first keeps its own.
        if (!app.Services.TryGet(out IAdverts _)) app.Services.Register<IAdverts>(this);
        if (!app.Services.TryGet(out IRewardedAdverts _)) app.Services.Register<IRewardedAdverts>(this);
        if (!app.Services.TryGet(out IBannerAdverts _)) app.Services.Register<IBannerAdverts>(this);
        app.Scenes.SceneLoaded += OnSceneLoaded;
        _registered = true;
    }

    protected override void Start()
    {
        advertising.Initialize(() => Log.Info("Advertising service initialised"));
        advertising.DeliverEventsOnMainThread = true;
    }

    protected override void OnDestroy()
    {
        if (_registered) App.Current.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    // Only the game screen shows the banner, however the game was left (the main menu then removes it).
    void OnSceneLoaded(string scene)
    {
        if (scene != ScreenNames.GameScene) HideBannerAd();
    }

    public string GetAdUnitIdByRewardType(string rewardType) =>
        unitIds.RewardedUnitOf(rewardType) ?? IAdvertisingService.PlaceholderUnitId;

    /// <summary>Accepts an offer, replacing any pending one, and shows its advert as soon as it has loaded.</summary>
    public void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId)
    {
        _rewardType = rewardType;
        _rewardAmount = rewardAmount;
        _rewardId = rewardId;
        var unit = GetAdUnitIdByRewardType(rewardType);
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Info("Ödüllü reklam yükleniyor.");
        _isAdLoading = true;
        var serial = ++_loadSerial;
        advertising.LoadRewarded(unit, (advert, error) => OnRewardedLoaded(serial, advert, error));
    }

    void OnRewardedLoaded(int serial, IRewardedAdvert? advert, AdvertError? error)
    {
        if (serial != _loadSerial)
        {
            Log.Info("A rewarded advert of a replaced offer loaded; it is dropped");
            advert?.Destroy();
            return;
        }
        _isAdLoading = false;
        if (advert is null || error is not null)
        {
            Log.Error("Ödüllü reklam yüklenemedi: " + (error?.Message ?? "no advert"));
            HideAdvertWait();
            // The overlay just vanishes otherwise; the offering popup stays for another try.
            ToastManager.Instance?.ShowToast(GameManager.Instance?.GetLocalizedValue(UnavailableAdverts.NotAvailableKey) ?? "", 2f);
            return;
        }
        Log.Info("Ödüllü reklam yüklendi: " + advert.ResponseInfo);
        _rewardedAd = advert;
        AttachFullScreenEvents(advert);
        ShowRewardedAd();
    }

    /// <summary>Shows the loaded advert, or loads it again when none is ready.</summary>
    public void ShowRewardedAd()
    {
        if (_rewardedAd is { } advert && advert.CanShow())
        {
            AudioManager.Instance?.StopMusic();
            _rewardEarned = false;
            advert.Show(OnUserEarnedReward);
        }
        else if (!_isAdLoading)
        {
            Log.Info("Ödüllü reklam hazır değil, yükleniyor...");
            LoadRewardedAd(_rewardType, _rewardAmount, _rewardId);
        }
    }

    void AttachFullScreenEvents(IRewardedAdvert advert)
    {
        advert.Opened += () =>
        {
            Log.Info("Ödüllü reklam tam ekran içerik açıldı.");
            // The manager itself only turns the volume down when music is heard.
            AudioManager.Instance?.SetMusicVolume(0f);
        };
        advert.Closed += () =>
        {
            Log.Info("Ödüllü reklam tam ekran içerik kapatıldı.");
            RestoreMusic();
            HideAdvertWait();
            // An advert ended by a newer offer is no longer the current one: only the player's own close is told.
            if (!_rewardEarned && ReferenceEquals(advert, _rewardedAd))
                ToastManager.Instance?.ShowToast(GameManager.Instance?.GetLocalizedValue(ClosedEarlyKey) ?? "", 2f);
        };
        advert.FailedToOpen += error =>
        {
            Log.Error("Ödüllü reklam tam ekran içerik açma hatası: " + error.Message);
            RestoreMusic();
            HideAdvertWait();
        };
    }

    static void RestoreMusic()
    {
        if (AudioManager.Instance is { } audio && audio.WasMusicPlayingBeforeAd()) audio.RestoreMusicVolume();
    }

    static void HideAdvertWait() => GameManager.Instance?.loadingScreen2.SetActive(false);

    void OnUserEarnedReward()
    {
        _rewardEarned = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Kullanıcı ödüllendirildi. Tür: {0}, miktar: {1}", _rewardType, _rewardAmount));
        HideAdvertWait();
        GrantReward();
    }
}
