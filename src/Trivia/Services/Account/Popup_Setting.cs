using System.Collections;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

/// <summary>
/// "Popup_Setting": the push-alarm and vibration switches, the sound and music volumes, the
/// language in use, the account (guest, Facebook, Apple) and the support and deletion pages.
/// Controls are indexed 0 push alarm, 1 sound effects, 2 music, 3 vibration.
/// </summary>
public sealed partial class Popup_Setting : Behaviour
{
    public const string Name = "Popup_Setting";
    public const int PushAlarm = 0, SoundFx = 1, Music = 2, Vibration = 3;

    public required Node popupTransform { get; init; }
    public required Slider pushAlarmSlider { get; init; }
    public required Slider soundFxSlider { get; init; }
    public required Slider musicSlider { get; init; }
    public required Slider vibrationSlider { get; init; }
    /// <summary>Handle of each control; picture 0 is the off look, 1 the on look.</summary>
    public required IReadOnlyList<Image> sliderHandles { get; init; }
    public IReadOnlyList<Sprite> sliderHandleSprites { get; private set; } = [];
    /// <summary>Track of each control, null where the track keeps its own picture (the volumes).</summary>
    public required IReadOnlyList<Image?> sliderBackgrounds { get; init; }
    public IReadOnlyList<Sprite> sliderBackgroundSprites { get; private set; } = [];
    public required IReadOnlyList<Image> iconImages { get; init; }
    public IReadOnlyList<Sprite> onIcons { get; private set; } = [];
    public IReadOnlyList<Sprite> offIcons { get; private set; } = [];
    public required Image langFlag { get; init; }
    public required Text langText { get; init; }
    public IReadOnlyList<Sprite> langFlags { get; private set; } = [];

    static SettingsConfig Settings => ConfigLoader.Get<SettingsConfig>(App.Current);

    protected override void OnEnable()
    {
        GameManager.Instance?.CorrectResolutionScale(popupTransform);
        StartCoroutine(Starting());
    }

    protected override void Update()
    {
        RefreshLanguage();
        RefreshSignInButtons();
        appleAuthManager?.Update();
    }

    // An answer that arrives as the popup goes still ends its sign-in, so the busy overlay never stays up.
    protected override void OnDisable() => appleAuthManager?.Update();

    public IEnumerator Starting()
    {
        LoadPictures();
        var settings = Settings;
        pushAlarmSlider.SetValueWithoutNotify(settings.pushAlarmEnabled ? 1 : 0);
        soundFxSlider.SetValueWithoutNotify(settings.soundFxVolume);
        musicSlider.SetValueWithoutNotify(settings.musicVolume);
        vibrationSlider.SetValueWithoutNotify(settings.vibrationEnabled ? 1 : 0);
        ShowState(PushAlarm, settings.pushAlarmEnabled);
        ShowState(SoundFx, settings.soundFxVolume > 0);
        ShowState(Music, settings.musicVolume > 0);
        ShowState(Vibration, settings.vibrationEnabled);
        yield return Wait.Seconds(0.5f);
        StartAccountServices();
    }

    public void OnPushAlarmChanged() => FlipSwitch(pushAlarmSlider, PushAlarm);

    public void OnVibrationChanged() => FlipSwitch(vibrationSlider, Vibration);

    /// <summary>Turns the control off when <paramref name="setting"/> is on, and on when it is off.</summary>
    public void ToggleSetting(bool setting, Slider slider, int index)
    {
        slider.SetValueWithoutNotify(setting ? 0 : 1);
        var state = !setting;
        ShowState(index, state);
        switch (index)
        {
            case PushAlarm: Settings.SetPushAlarmEnabled(state); break;
            case SoundFx: ApplyVolume(Settings.SetSoundFxVolume, slider.Value); break;
            case Music: ApplyVolume(Settings.SetMusicVolume, slider.Value); break;
            case Vibration: Settings.SetVibrationEnabled(state); break;
        }
    }

    public void OnSoundFxVolumeChanged(float value)
    {
        ApplyVolume(Settings.SetSoundFxVolume, value);
        ShowState(SoundFx, value > 0);
    }

    public void OnMusicVolumeChanged(float value)
    {
        ApplyVolume(Settings.SetMusicVolume, value);
        ShowState(Music, value > 0);
    }

    /// <summary>Tapping a volume's icon mutes it, or turns it full up again.</summary>
    public void OnVolumeIcon(Slider slider, int index)
    {
        ToggleSetting(slider.Value > 0, slider, index);
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
    }

    public void OpenPopup(string popupName) => PopupManager.Instance?.OpenPopup(popupName);

    public void ClosePopup(string popupName) => PopupManager.Instance?.ClosePopup(popupName);

    public void ClosePopup() => ClosePopup(Node.Name);

    public void Support() => WebPages.Open(App.Current, WebPages.Settings(App.Current).supportUrl);

    public void DataDeletion() => WebPages.Open(App.Current, WebPages.Settings(App.Current).dataDeletionUrl);

    /// <summary>Problems are reported through the support page, which says how.</summary>
    public void OpenUserReportForm() => Support();

    void FlipSwitch(Slider slider, int index)
    {
        ToggleSetting(slider.Value > 0, slider, index);
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
    }

    static void ApplyVolume(Action<float> store, float value)
    {
        store(value);
        AudioManager.Instance?.UpdateVolumeSettings();
    }

    void LoadPictures()
    {
        var resources = Resources.Current;
        sliderHandleSprites = resources.LoadAllSprites("Settings/SliderHandles");
        sliderBackgroundSprites = resources.LoadAllSprites("Settings/SliderBackgroundSprites");
        onIcons = resources.LoadAllSprites("Settings/OnIcons");
        offIcons = resources.LoadAllSprites("Settings/OffIcons");
        langFlags = resources.LoadAllSprites("Settings/LangFlags");
    }

    void ShowState(int index, bool on)
    {
        if (index < iconImages.Count && (on ? onIcons : offIcons) is { } icons && index < icons.Count) iconImages[index].Sprite = icons[index];
        var look = on ? 1 : 0;
        if (index < sliderHandles.Count && look < sliderHandleSprites.Count) sliderHandles[index].Sprite = sliderHandleSprites[look];
        if (index < sliderBackgrounds.Count && sliderBackgrounds[index] is { } track && look < sliderBackgroundSprites.Count)
            track.Sprite = sliderBackgroundSprites[look];
    }

    // The language row is matched by its full name, as the settings record stores it.
    void RefreshLanguage()
    {
        var settings = Settings;
        var row = settings.languages.ToList().FindIndex(language => language.fullName == settings.selectedLanguage?.fullName);
        if (row < 0) return;
        var language = settings.languages[row];
        langText.Value = language.fullName;
        if (row < langFlags.Count) langFlag.Sprite = langFlags[row];
    }
}
