using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Data;

/// <summary>
/// The settings record: designer tuning of several features, plus the player's own settings,
/// loaded from the preferences store at start and written through by the setters.
/// </summary>
public sealed class SettingsConfig
{
    public const string SoundFxVolumeKey = "soundFxVolume";
    public const string MusicVolumeKey = "musicVolume";
    public const string VibrationEnabledKey = "vibrationEnabled";
    public const string PushAlarmEnabledKey = "pushAlarmEnabled";
    public const string SelectedLanguageKey = "selectedLanguage";
    const string FallbackLanguageCode = "en";

    PrefsStore? _prefs;

    /// <summary>Row 0 is the fallback language, row 1 the one for Turkish devices.</summary>
    public IReadOnlyList<LanguageSetting> languages { get; init; } = [];
    public LanguageSetting? selectedLanguage { get; private set; }
    /// <summary>Stored and shown; nothing acts on it yet.</summary>
    public bool pushAlarmEnabled { get; set; } = true;
    public float soundFxVolume { get; set; } = 1f;
    public float musicVolume { get; set; } = 0.5f;
    public bool vibrationEnabled { get; set; } = true;
    /// <summary>Minimum age of cached rankings before they are fetched again.</summary>
    public int cacheRankDurationInMinutes { get; init; }
    /// <summary>Hours between fortune-wheel spins.</summary>
    public int SpinDurationHours { get; init; } = 6;
    /// <summary>Seconds between rooms appearing in the room grid.</summary>
    public float gridOpenDelay { get; init; } = 0.25f;
    /// <summary>Adverts needed for limitless hearts.</summary>
    public int limitlessLifeAdCount { get; init; } = 3;
    public int limitlessLifeDurationMin { get; init; } = 10;
    /// <summary>Lowest and highest UI scale factor (screen width ÷ 1080).</summary>
    [MinLength(2)]
    public IReadOnlyList<float> resolutionScales { get; init; } = [0.6f, 1.2f];

    /// <summary>Raised after a volume was saved, for the audio players to follow.</summary>
    public event Action? VolumesChanged;

    /// <summary>
    /// Reads the player's settings from <paramref name="prefs"/> (which the setters then write to) and
    /// selects the language through <paramref name="onLanguageChanged"/> with its row index. Without a
    /// designer-set language the first start follows the device language and later starts the stored choice.
    /// </summary>
    /// <param name="deviceLanguage">The device language; the operating system's when null.</param>
    public void LoadSettings(PrefsStore prefs, Action<int> onLanguageChanged, CultureInfo? deviceLanguage = null)
    {
        _prefs = prefs;
        soundFxVolume = prefs.GetFloat(SoundFxVolumeKey, 1f);
        musicVolume = prefs.GetFloat(MusicVolumeKey, 0.5f);
        vibrationEnabled = prefs.GetInt(VibrationEnabledKey, 1) == 1;
        pushAlarmEnabled = prefs.GetInt(PushAlarmEnabledKey, 1) == 1;
        if (languages.Count == 0)
        {
            Log.Error("SettingsConfig has no languages; no language is selected");
            return;
        }
        if (selectedLanguage is not { IsComplete: true } && !prefs.HasKey(SelectedLanguageKey))
        {
            var deviceRow = ConvertSystemLanguageToShortCode(deviceLanguage ?? CultureInfo.InstalledUICulture);
            onLanguageChanged(Math.Min(deviceRow, languages.Count - 1));
            return;
        }
        var code = prefs.GetString(SelectedLanguageKey, FallbackLanguageCode);
        var index = Math.Max(0, languages.ToList().FindIndex(language => language.shortName == code));
        selectedLanguage = languages[index];
        onLanguageChanged(index);
    }

    public void SetSoundFxVolume(float value)
    {
        soundFxVolume = value;
        Save(prefs => prefs.SetFloat(SoundFxVolumeKey, value));
        VolumesChanged?.Invoke();
    }

    public void SetMusicVolume(float value)
    {
        musicVolume = value;
        Save(prefs => prefs.SetFloat(MusicVolumeKey, value));
        VolumesChanged?.Invoke();
    }

    public void SetVibrationEnabled(bool value)
    {
        vibrationEnabled = value;
        Save(prefs => prefs.SetInt(VibrationEnabledKey, value ? 1 : 0));
    }

    public void SetPushAlarmEnabled(bool value)
    {
        pushAlarmEnabled = value;
        Save(prefs => prefs.SetInt(PushAlarmEnabledKey, value ? 1 : 0));
    }

    public void SetSelectedLanguage(LanguageSetting language)
    {
        selectedLanguage = language;
        Save(prefs => prefs.SetString(SelectedLanguageKey, language.shortName));
    }

    /// <summary>Hours {0}, minutes {1} and seconds {2} in the selected language.</summary>
    public string GetLocalizedTimeFormat() => selectedLanguage?.shortName.ToLowerInvariant() switch
    {
        "tr" => "{0}sa {1}dk {2}sn",
        "nl" => "{0}u {1}m {2}s",
        "hi" => "{0}घं {1}मि {2}से",
        _ => "{0}h {1}m {2}s",
    };

    /// <summary>The language row for a device language: 1 for Turkish, 0 for any other.</summary>
    public static int ConvertSystemLanguageToShortCode(CultureInfo systemLanguage) =>
        systemLanguage.TwoLetterISOLanguageName == "tr" ? 1 : 0;

    void Save(Action<PrefsStore> write)
    {
        var prefs = _prefs ?? throw new InvalidOperationException("SettingsConfig.LoadSettings must run before its setters");
        write(prefs);
        prefs.Flush();
    }
}
