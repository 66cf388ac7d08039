/*
 * Drives the language choice through the settings of a booted game and checks what follows from
 * it: the stored choice, the main screen rebuilt in the new language, and popups that no longer
 * show the old texts. Tests either click through the settings with OpenLanguages or open the
 * language popup directly and call ChangeLanguage with an index.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Storage;
using Trivia.Services.Account;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class LanguageTests
{
    /// <summary>
    /// Ends in a slash so that a row such as "Language_nl" can be appended.
    /// </summary>
    const string Language = AccountHost.Popups + Popup_SettingLanguage.Name + "/Panel/Body/Languages/";

    [Fact]
    public void Choosing_a_language_stores_it_and_brings_the_main_screen_back_in_it()
    {
        using var app = new AccountHost();
        OpenLanguages(app);
        Assert.True(app.Host.Find(AccountHost.Popups + Popup_SettingLanguage.Name)!.ActiveSelf, "The language row did not open the languages");
        Assert.True(app.Host.Find(Language + "Language_en/Selected")!.ActiveSelf);
        Assert.False(app.Host.Find(Language + "Language_nl/Selected")!.ActiveSelf);

        app.Host.Click(Language + "Language_nl");
        // The Dutch play label tells that the main screen is back; the assertions below need the
        // rebuilt popups.
        app.Until(() => app.Host.TextsOnScreen().Contains("Spelen"));
        app.Host.Advance(0.5f);

        Assert.Equal("nl", PrefsStore.For(app.App).GetString(SettingsConfig.SelectedLanguageKey));
        Assert.Equal("Nederlands", app.Setting.langText.Value);
        // Flags are indexed like the languages: 0 is English and 4 is Dutch.
        Assert.Equal(app.Setting.langFlags[4], app.Setting.langFlag.Sprite);
        Assert.False(app.Host.Find(AccountHost.Popups + Popup_SettingLanguage.Name)!.ActiveSelf);
        Assert.Equal(ScreenNames.MainScene, app.App.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_top_bar_tells_full_hearts_in_the_chosen_language()
    {
        using var app = new AccountHost();
        app.Open(Popup_SettingLanguage.Name);
        app.Popup<Popup_SettingLanguage>(Popup_SettingLanguage.Name).ChangeLanguage(4);

        app.Until(() => app.Host.TextsOnScreen().Contains("VOL"));
        Assert.DoesNotContain("FULL", app.Host.TextsOnScreen());
    }

    [Fact]
    public void Popups_opened_before_the_change_come_back_in_the_new_language()
    {
        using var app = new AccountHost();
        OpenLanguages(app);
        app.Host.Click(Language + "Language_nl");
        app.Until(() => app.Host.TextsOnScreen().Contains("Spelen"));

        // The settings were already built in English, so opening them again shows whether stale
        // texts remain.
        OpenLanguages(app);

        var texts = app.Host.TextsOnScreen();
        Assert.Contains("Instellingen", texts);
        Assert.Contains("Taal", texts);
        Assert.DoesNotContain("Settings", texts);
        Assert.DoesNotContain("Close", texts);
    }

    static void OpenLanguages(AccountHost app)
    {
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + "LanguageRow");
        // Gives the popup opened by the click time to appear before a test looks inside it.
        app.Host.Advance(0.6f);
    }

    /// <summary>
    /// Both values lie just outside the valid indexes, 0 to 4; the popup must stay open with
    /// English selected.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_index_outside_the_languages_changes_nothing(int index)
    {
        using var app = new AccountHost();
        app.Open(Popup_SettingLanguage.Name);
        app.Popup<Popup_SettingLanguage>(Popup_SettingLanguage.Name).ChangeLanguage(index);
        app.Host.Advance(1f);

        Assert.Equal("en", ConfigLoader.Get<SettingsConfig>(app.App).selectedLanguage!.shortName);
        Assert.True(app.Host.Find(AccountHost.Popups + Popup_SettingLanguage.Name)!.ActiveSelf);
    }
}
