/*
 * Checks SettingsConfig: how it picks a language at the start, loads switches and volumes from the
 * preferences, writes changes back and formats a countdown. The record comes from JSON through the
 * inherited Load, and LoadSettings then fills it from a preferences file in the test's temporary
 * folder. The chosen language arrives as a row index in a callback, which has to call
 * SetSelectedLanguage for the choice to be set and stored. Tests compare the recorded indexes, the
 * values in memory and the file as a new store reads it.
 */
using System.Globalization;
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Data;

public sealed class SettingsConfigTests : ConfigFixture
{
    /// <summary>
    /// This is one property without outer braces, so that Settings can add more fields. The tests
    /// rely on the order: English is row 0, Turkish 1 and Spanish 2.
    /// </summary>
    const string Languages = """
        "languages": [{ "fullName": "English", "shortName": "en" }, { "fullName": "Türkçe", "shortName": "tr" }, { "fullName": "Español", "shortName": "es" }]
        """;

    static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");
    static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    readonly string _prefsFile;
    readonly PrefsStore _prefs;
    readonly List<int> _languageChanges = [];

    public SettingsConfigTests()
    {
        _prefsFile = Package.File("prefs.json");
        _prefs = new PrefsStore(_prefsFile);
    }

    /// <summary>
    /// The comma is added only when designer fields follow the languages.
    /// </summary>
    SettingsConfig Settings(string designerFields = "") =>
        Load<SettingsConfig>($"{{ {Languages}{(designerFields.Length > 0 ? ", " : "")}{designerFields} }}");

    /// <summary>Loads the settings the way the game does: the language change selects and stores the row.</summary>
    SettingsConfig LoadSettings(SettingsConfig settings, CultureInfo device)
    {
        // The index is recorded before the language is set, so the list shows each call of the
        // callback, including an unwanted second one.
        settings.LoadSettings(_prefs, index =>
        {
            _languageChanges.Add(index);
            settings.SetSelectedLanguage(settings.languages[index]);
        }, device);
        return settings;
    }

    /// <summary>
    /// Each use opens a new store on the same file, so it shows what has reached the disk and not
    /// what _prefs holds in memory.
    /// </summary>
    PrefsStore Reopened => new(_prefsFile);

    /// <summary>
    /// A language without a row, such as German, and the invariant culture, written as an empty
    /// name, both lead to row 0.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", 1, "tr")]
    [InlineData("tr", 1, "tr")]
    [InlineData("en-US", 0, "en")]
    [InlineData("de-DE", 0, "en")]
    [InlineData("", 0, "en")]
    public void A_first_start_follows_the_device_language_and_stores_it(string device, int row, string code)
    {
        var settings = LoadSettings(Settings(), CultureInfo.GetCultureInfo(device));

        Assert.Equal([row], _languageChanges);
        Assert.Equal(code, settings.selectedLanguage?.shortName);
        Assert.Equal(code, Reopened.GetString(SettingsConfig.SelectedLanguageKey));
    }

    [Fact]
    public void A_later_start_keeps_the_stored_choice_whatever_the_device_says()
    {
        // The stored code and the device disagree on purpose: row 2 can come only from the store,
        // as the device would give row 1.
        _prefs.SetString(SettingsConfig.SelectedLanguageKey, "es");

        var settings = LoadSettings(Settings(), Turkish);

        Assert.Equal([2], _languageChanges);
        Assert.Equal("Español", settings.selectedLanguage?.fullName);
    }

    /// <summary>
    /// The code must match in case, so "TR" is not found. An empty stored code still counts as
    /// stored: the Turkish device would otherwise lead to row 1.
    /// </summary>
    [Theory]
    [InlineData("de")]
    [InlineData("TR")]
    [InlineData("")]
    public void A_stored_code_not_in_the_list_falls_back_to_the_first_row(string stored)
    {
        _prefs.SetString(SettingsConfig.SelectedLanguageKey, stored);

        var settings = LoadSettings(Settings(), Turkish);

        Assert.Equal([0], _languageChanges);
        Assert.Equal("en", settings.selectedLanguage?.shortName);
    }

    [Fact]
    public void A_designer_set_language_reads_the_stored_code_even_on_the_first_start()
    {
        var settings = Settings("""  "selectedLanguage": { "fullName": "Español", "shortName": "es" }  """);
        Assert.Equal("es", settings.selectedLanguage?.shortName);

        // Nothing is stored and the device is Turkish, yet the result is row 0. A language set by
        // the designer makes the loader look for the stored code, and without one it takes the
        // first row, not the designer's choice.
        LoadSettings(settings, Turkish);

        Assert.Equal([0], _languageChanges);
        Assert.Equal("en", settings.selectedLanguage?.shortName);
    }

    [Fact]
    public void An_incomplete_designer_language_counts_as_none()
    {
        // The name is empty, so the language does not count as set and the device decides, which
        // gives row 1.
        var settings = Settings("""  "selectedLanguage": { "fullName": "", "shortName": "es" }  """);

        LoadSettings(settings, Turkish);

        Assert.Equal([1], _languageChanges);
    }

    [Fact]
    public void A_turkish_device_with_a_single_language_gets_that_language()
    {
        // A Turkish device normally means row 1, which this list does not have. The result must be
        // row 0 and not an index past the end.
        var settings = Load<SettingsConfig>("""{ "languages": [{ "fullName": "English", "shortName": "en" }] }""");

        LoadSettings(settings, Turkish);

        Assert.Equal([0], _languageChanges);
    }

    [Fact]
    public void Without_languages_nothing_is_selected_and_the_reason_is_logged()
    {
        var settings = Load<SettingsConfig>("{}");

        LoadSettings(settings, English);

        // The callback must not run at all, because it would look up a row in an empty list.
        Assert.Empty(_languageChanges);
        Assert.Null(settings.selectedLanguage);
        Assert.Contains("no languages", Assert.Single(Lines(LogLevel.Error)));
    }

    /// <summary>
    /// Null means that nothing is stored, and then both switches are on. Any stored number other
    /// than 1, even 2, turns them off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_switch_is_on_only_when_stored_as_exactly_one(int? stored, bool on)
    {
        if (stored is { } value)
        {
            _prefs.SetInt(SettingsConfig.VibrationEnabledKey, value);
            _prefs.SetInt(SettingsConfig.PushAlarmEnabledKey, value);
        }

        var settings = LoadSettings(Settings(), English);

        Assert.Equal(on, settings.vibrationEnabled);
        Assert.Equal(on, settings.pushAlarmEnabled);
    }

    [Fact]
    public void Volumes_load_from_the_store_with_their_defaults()
    {
        // Only the effects volume is stored, so the music volume shows its default of 0.5.
        _prefs.SetFloat(SettingsConfig.SoundFxVolumeKey, 0.25f);

        var settings = LoadSettings(Settings(), English);

        Assert.Equal((0.25f, 0.5f), (settings.soundFxVolume, settings.musicVolume));
    }

    [Fact]
    public void The_setters_write_through_to_the_disk_and_volumes_tell_the_audio()
    {
        var settings = LoadSettings(Settings(), English);
        var volumeChanges = 0;
        // Five setters are called below, but only the two volume setters may raise this event,
        // hence the count of 2.
        settings.VolumesChanged += () => volumeChanges++;

        settings.SetSoundFxVolume(0.2f);
        settings.SetMusicVolume(0.7f);
        settings.SetVibrationEnabled(false);
        settings.SetPushAlarmEnabled(false);
        settings.SetSelectedLanguage(settings.languages[2]);

        var disk = Reopened;
        Assert.Equal((0.2f, 0.7f), (disk.GetFloat(SettingsConfig.SoundFxVolumeKey), disk.GetFloat(SettingsConfig.MusicVolumeKey)));
        // The fallback of 1 is the opposite of the expected 0, so a key that was never written
        // fails the test.
        Assert.Equal((0, 0), (disk.GetInt(SettingsConfig.VibrationEnabledKey, 1), disk.GetInt(SettingsConfig.PushAlarmEnabledKey, 1)));
        Assert.Equal("es", disk.GetString(SettingsConfig.SelectedLanguageKey));
        Assert.Equal((0.2f, 0.7f, false, false), (settings.soundFxVolume, settings.musicVolume, settings.vibrationEnabled, settings.pushAlarmEnabled));
        Assert.Equal(2, volumeChanges);
    }

    [Fact]
    public void The_property_setters_change_memory_only()
    {
        var settings = LoadSettings(Settings(), English);

        settings.musicVolume = 0.1f;
        settings.vibrationEnabled = false;

        // The missing keys also show that loading the settings does not write the defaults into
        // the store.
        Assert.False(Reopened.HasKey(SettingsConfig.MusicVolumeKey));
        Assert.False(Reopened.HasKey(SettingsConfig.VibrationEnabledKey));
    }

    [Theory]
    [InlineData("tr", "4sa 39dk 55sn")]
    [InlineData("TR", "4sa 39dk 55sn")]
    [InlineData("es", "4h 39m 55s")]
    [InlineData("nl", "4u 39m 55s")]
    [InlineData("Nl", "4u 39m 55s")]
    [InlineData("fr", "4h 39m 55s")]
    [InlineData("hi", "4घं 39मि 55से")]
    [InlineData("en", "4h 39m 55s")]
    [InlineData("de", "4h 39m 55s")]
    public void The_countdown_follows_the_lower_cased_language_code(string code, string countdown)
    {
        var settings = LoadSettings(Settings(), English);

        // The language need not be in the list. The code is lower-cased before the lookup, so "Nl"
        // gets the Dutch units, and a code without units of its own, such as "de", gets the common
        // ones.
        settings.SetSelectedLanguage(new LanguageSetting { fullName = code, shortName = code });

        Assert.Equal(countdown, string.Format(CultureInfo.InvariantCulture, settings.GetLocalizedTimeFormat(), 4, 39, 55));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("nl")]
    [InlineData("hi")]
    public void Every_language_tells_hours_minutes_and_seconds_apart(string code)
    {
        var settings = LoadSettings(Settings(), English);
        settings.SetSelectedLanguage(new LanguageSetting { fullName = code, shortName = code });

        // With every figure the same, only the unit words say which is which.
        var units = string.Format(CultureInfo.InvariantCulture, settings.GetLocalizedTimeFormat(), 1, 1, 1).Split(' ').Select(part => part.TrimStart('1'));

        // For Turkish, "1sa 1dk 1sn" leaves sa, dk and sn. Two equal units would make hours,
        // minutes or seconds impossible to tell apart.
        Assert.Equal(3, units.Distinct().Count());
    }

    [Fact]
    public void Without_a_selected_language_the_time_format_is_the_common_one() =>
        Assert.Equal("{0}h {1}m {2}s", new SettingsConfig().GetLocalizedTimeFormat());

    /// <summary>
    /// The result is a row index, not a code. The language decides and not the region, so tr-CY
    /// counts as Turkish, and another language gives 0 even if, like Hindi, it has its own time
    /// units.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", 1)]
    [InlineData("tr-CY", 1)]
    [InlineData("en-GB", 0)]
    [InlineData("hi-IN", 0)]
    [InlineData("", 0)]
    public void Only_a_turkish_device_language_picks_the_second_row(string culture, int row) =>
        Assert.Equal(row, SettingsConfig.ConvertSystemLanguageToShortCode(CultureInfo.GetCultureInfo(culture)));
}
