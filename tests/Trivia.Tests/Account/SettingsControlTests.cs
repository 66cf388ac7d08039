/*
 * Opens the settings popup of a booted game and checks its controls against three places where a
 * setting lives: the popup's sliders and icons, the config and preference file, and the audio
 * players. A second group covers the footer buttons, which open pages in the recording browser,
 * fall back to a toast when no browser is available, or log an error when the configured address
 * is unusable. Tests that need other addresses register their own AccountSettings while the host
 * boots.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Services.Account;
using Trivia.Shell.Audio;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Account;

/// <summary>
/// The tests read static instances such as AudioManager and ToastManager, which belong to the
/// running game, so two of these games must not run side by side. Sharing a collection makes xUnit
/// run them one after another.
/// </summary>
[Collection(AccountHost.Collection)]
public sealed class SettingsControlTests
{
    static SettingsConfig Settings(AccountHost app) => ConfigLoader.Get<SettingsConfig>(app.App);

    [Fact]
    public void The_controls_show_the_stored_settings_when_the_popup_opens()
    {
        using var app = new AccountHost();
        // Both settings change before the popup opens, because the test is about what it reads on
        // opening.
        Settings(app).SetMusicVolume(0f);
        Settings(app).SetVibrationEnabled(false);
        var popup = app.OpenSettings();

        // Push alarm and sound effects were left alone and stand at their default of 1.
        Assert.Equal((1f, 1f, 0f, 0f), (popup.pushAlarmSlider.Value, popup.soundFxSlider.Value, popup.musicSlider.Value, popup.vibrationSlider.Value));
        Assert.Equal(popup.onIcons[Popup_Setting.SoundFx], popup.iconImages[Popup_Setting.SoundFx].Sprite);
        Assert.Equal(popup.offIcons[Popup_Setting.Music], popup.iconImages[Popup_Setting.Music].Sprite);
        Assert.Equal(popup.offIcons[Popup_Setting.Vibration], popup.iconImages[Popup_Setting.Vibration].Sprite);
        // In the slider sprite arrays index 0 is the off look and index 1 the on look.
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

        // Reads through a new store to see the file itself; the default of -1 would give away a
        // key that was never written.
        Assert.Equal(0.3f, new PrefsStore(PrefsStore.For(app.App).FilePath).GetFloat(SettingsConfig.MusicVolumeKey, -1f));
        Assert.Equal(0.3f, AudioManager.Instance!.musicSource.Volume);
        // No frame runs before the next two checks, so the icon and the volume must follow the
        // slider immediately.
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
        // With -1 as the default, a stored 0 can be told from a missing key.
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
        // The slider and the config must move together; checking one would miss a control that
        // only looks changed.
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
    public void Support_deletion_and_rating_open_the_pages_shipped_with_the_game()
    {
        using var app = new AccountHost();
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "Footer/SupportButton");
        app.Host.Click(AccountHost.Settings + "Footer/DataDeletionButton");
        app.Host.Click(AccountHost.Settings + "Footer/RateButton");

        // Uri segments keep their trailing slash, so the last two, "web/" and "support.html", join
        // to "web/support.html" whatever folder the game runs from.
        Assert.Equal(["web/support.html", "web/data-deletion.html", "web/rate.html"], app.Browser.Opened.Select(page => string.Concat(page.Segments[^2..])));
        Assert.All(app.Browser.Opened, page => Assert.True(File.Exists(page.LocalPath), $"{page} is not shipped"));
        // The toast is only the fallback, so none may appear when the browser took the page.
        Assert.Empty(ToastManager.Instance!.activeToasts);
    }

    /// <summary>
    /// Support and report lead to the same page.
    /// </summary>
    [Theory]
    [InlineData("SupportButton", "web/support.html")]
    [InlineData("ReportButton", "web/support.html")]
    [InlineData("DataDeletionButton", "web/data-deletion.html")]
    [InlineData("RateButton", "web/rate.html")]
    public void Without_a_browser_a_toast_gives_the_address_to_visit(string button, string page)
    {
        using var app = new AccountHost();
        // From here on the recording browser behaves as if none could be opened.
        app.Browser.Missing = true;
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "Footer/" + button);
        app.Host.Advance(ToastManager.FadeSeconds);

        var toast = Assert.Single(ToastManager.Instance!.activeToasts);
        var message = toast.GetComponentInChildren<Text>()!;
        // The slash after "visit" is the start of an absolute file path, which the File.Exists
        // check below cuts out from the first slash on.
        Assert.StartsWith("No browser opened. To see the page, visit /", message.Value);
        Assert.EndsWith(Path.Combine("assets", page), message.Value);
        Assert.True(File.Exists(message.Value[message.Value.IndexOf('/')..]), message.Value);
        // A long path wraps over several lines, and the last of them must still end inside the
        // toast's box.
        Assert.True(message.Lines().Last().Box.Bottom <= message.Node.LocalRect.Bottom, "The address runs out of its toast");
        // Covers the toast's display time and its fade, plus a tenth of a second so the check does
        // not fall on the boundary.
        app.Host.Advance(WebPages.NoBrowserToastSeconds + ToastManager.FadeSeconds + 0.1f);
        Assert.Empty(ToastManager.Instance.activeToasts);
    }

    [Fact]
    public void A_web_address_without_a_browser_is_shown_as_written()
    {
        using var app = new AccountHost(configure: a => a.Services.Register(new AccountSettings { ratePageUrl = "https://triviaclimb.example/rate?from=game" }));
        app.Browser.Missing = true;
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "Footer/RateButton");
        // The query must survive, and no local folder may be put in front.
        Assert.Equal("No browser opened. To see the page, visit https://triviaclimb.example/rate?from=game", Assert.Single(ToastManager.Instance!.activeToasts).GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_page_setting_that_leads_nowhere_is_logged_and_opens_nothing()
    {
        // Two ways to lead nowhere: a relative page that is not among the shipped files, and an
        // address with the ftp scheme.
        using var app = new AccountHost(configure: a => a.Services.Register(new AccountSettings { supportUrl = "web/missing.html", dataDeletionUrl = "ftp://example.com/x" }));
        var popup = app.OpenSettings();
        popup.Support();
        popup.DataDeletion();
        Assert.Empty(app.Browser.Opened);
        Assert.Contains(app.Errors, line => line.Contains("\"web/missing.html\""));
        Assert.Contains(app.Errors, line => line.Contains("\"ftp://example.com/x\""));
    }
}
