using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Services.Account;
using Trivia.Shell.Audio;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class SettingsControlTests
{
    static SettingsConfig Settings(AccountHost app) => ConfigLoader.Get<SettingsConfig>(app.App);

    [Fact]
    public void The_controls_show_the_stored_settings_when_the_popup_opens()
    {
        using var app = new AccountHost();
        Settings(app).SetMusicVolume(0f);
        Settings(app).SetVibrationEnabled(false);
        var popup = app.OpenSettings();

        Assert.Equal((1f, 1f, 0f, 0f), (popup.pushAlarmSlider.Value, popup.soundFxSlider.Value, popup.musicSlider.Value, popup.vibrationSlider.Value));
        Assert.Equal(popup.onIcons[Popup_Setting.SoundFx], popup.iconImages[Popup_Setting.SoundFx].Sprite);
        Assert.Equal(popup.offIcons[Popup_Setting.Music], popup.iconImages[Popup_Setting.Music].Sprite);
        Assert.Equal(popup.offIcons[Popup_Setting.Vibration], popup.iconImages[Popup_Setting.Vibration].Sprite);
        Assert.Equal(popup.sliderHandleSprites[0], popup.sliderHandles[Popup_Setting.Vibration].Sprite);
        Assert.Equal(popup.sliderBackgroundSprites[1], popup.sliderBackgrounds[Popup_Setting.PushAlarm]!.Sprite);
        Assert.Contains("Sound effects", app.Host.TextsOnScreen());
    }

    [Fact]
    public void A_volume_is_stored_on_disk_and_reaches_the_players_at_once()
    {
        using var app = new AccountHost();
        var popup = app.OpenSettings();
        popup.musicSlider.Value = 0.3f;
        app.Host.Frame();

        Assert.Equal(0.3f, new PrefsStore(PrefsStore.For(app.App).FilePath).GetFloat(SettingsConfig.MusicVolumeKey, -1f));
        Assert.Equal(0.3f, AudioManager.Instance!.musicSource.Volume);
        popup.soundFxSlider.Value = 0f;
        Assert.Equal(popup.offIcons[Popup_Setting.SoundFx], popup.iconImages[Popup_Setting.SoundFx].Sprite);
        Assert.Equal(0f, AudioManager.Instance.sfxSource.Volume);
    }

    [Theory]
    [InlineData("VibrationRow/VibrationSwitch", SettingsConfig.VibrationEnabledKey)]
    [InlineData("PushAlarmRow/PushAlarmSwitch", SettingsConfig.PushAlarmEnabledKey)]
    public void Tapping_a_switch_flips_it_stores_it_and_a_second_tap_flips_it_back(string path, string key)
    {
        using var app = new AccountHost();
        app.OpenSettings();
        var prefs = PrefsStore.For(app.App);

        app.Host.Click(AccountHost.Settings + path);
        Assert.Equal(0, prefs.GetInt(key, -1));
        Assert.Equal(0f, app.Host.Find(AccountHost.Settings + path)!.GetComponent<Slider>()!.Value);
        Assert.Contains(app.Host.Audio.Voices, voice => voice.ClipPath.Contains("IconSelection"));

        app.Host.Click(AccountHost.Settings + path);
        Assert.Equal(1, prefs.GetInt(key, -1));
    }

    [Fact]
    public void Tapping_the_music_icon_mutes_it_and_tapping_again_turns_it_full_up()
    {
        using var app = new AccountHost();
        var popup = app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "MusicRow/MusicIcon");
        Assert.Equal((0f, 0f), (popup.musicSlider.Value, Settings(app).musicVolume));
        app.Host.Click(AccountHost.Settings + "MusicRow/MusicIcon");
        Assert.Equal((1f, 1f), (popup.musicSlider.Value, Settings(app).musicVolume));
    }

    [Fact]
    public void The_language_row_shows_the_selected_language_with_its_flag()
    {
        using var app = new AccountHost();
        var popup = app.OpenSettings();
        Assert.Equal("English", popup.langText.Value);
        Assert.Equal(popup.langFlags[0], popup.langFlag.Sprite);
    }

    [Fact]
    public void Support_deletion_and_the_store_open_their_pages()
    {
        using var app = new AccountHost();
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "Footer/SupportButton");
        app.Host.Click(AccountHost.Settings + "Footer/DataDeletionButton");
        app.Host.Click(AccountHost.Settings + "Footer/RateButton");

        Assert.Equal(3, app.Browser.Opened.Count);
        Assert.True(File.Exists(app.Browser.Opened[0].LocalPath), "The support page is not shipped");
        Assert.EndsWith("web/support.html", app.Browser.Opened[0].AbsolutePath);
        Assert.EndsWith("web/data-deletion.html", app.Browser.Opened[1].AbsolutePath);
        Assert.True(File.Exists(app.Browser.Opened[1].LocalPath), "The deletion page is not shipped");
        Assert.Equal("https://play.google.com/store/apps/details?id=com.triviaclimb.game", app.Browser.Opened[2].AbsoluteUri);
    }

    [Fact]
    public void A_page_setting_that_leads_nowhere_is_logged_and_opens_nothing()
    {
        using var app = new AccountHost(configure: a => a.Services.Register(new AccountSettings { supportUrl = "web/missing.html", dataDeletionUrl = "ftp://example.com/x" }));
        var popup = app.OpenSettings();
        popup.Support();
        popup.DataDeletion();
        Assert.Empty(app.Browser.Opened);
        Assert.Contains(app.Errors, line => line.Contains("\"web/missing.html\""));
        Assert.Contains(app.Errors, line => line.Contains("\"ftp://example.com/x\""));
    }
}
