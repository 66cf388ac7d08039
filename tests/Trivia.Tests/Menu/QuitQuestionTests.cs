/*
 * Checks the question shown before the game quits: how Escape and the settings button open it, and
 * how it is answered. AskToQuit boots in a language, presses Escape on the home page and waits for
 * the popup to open. The tests then answer by click or key and read QuitRequested, which shows
 * whether the app was told to end.
 */
using Trivia.Data;
using Trivia.Menu.Main;
using Trivia.Platform.Input;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Tests.Menu;

public class QuitQuestionTests
{
    const string Popup = "PopupCanvas/PopupScreen/" + QuitQuestionLayout.PopupName;

    static MenuHost AskToQuit(string language = "en")
    {
        // The language has to be in the preferences before the boot, which is why it goes in
        // through install.
        var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();
        menu.Host.PressKey(Key.Escape);
        menu.Host.Advance(0.6f);
        return menu;
    }

    [Theory]
    [InlineData("en", "Quit the game?", "Quit")]
    [InlineData("fr", "Quitter le jeu ?", "Quitter")]
    [InlineData("es", "¿Salir del juego?", "Salir")]
    public void Escape_on_the_home_page_asks_whether_to_quit_in_the_players_language(string language, string question, string quit)
    {
        using var menu = AskToQuit(language);

        Assert.True(menu.IsOpen(QuitQuestionLayout.PopupName));
        var texts = menu.Host.TextsOnScreen();
        Assert.Contains(question, texts);
        Assert.Contains(quit, texts);
        // Asking alone must not end anything.
        Assert.False(menu.App.QuitRequested);
    }

    [Fact]
    public void Quit_ends_the_game_by_the_orderly_quit()
    {
        using var menu = AskToQuit();

        menu.Click(Popup + "/Panel/Body/QuitButton");

        Assert.True(menu.App.QuitRequested);
    }

    /// <summary>
    /// Escape both opens and dismisses the question, so a second press must not count as a yes.
    /// </summary>
    [Theory]
    [InlineData(Key.N)]
    [InlineData(Key.Escape)]
    public void No_or_escape_again_stays_in_the_game(Key key)
    {
        using var menu = AskToQuit();

        menu.Host.PressKey(key);
        menu.Host.Advance(0.6f);

        // Stricter than IsOpen, which is already false once the closing popup has shrunk to half
        // its size; here the node must be inactive.
        Assert.False(menu.Popup(QuitQuestionLayout.PopupName).ActiveSelf);
        Assert.False(menu.App.QuitRequested);
    }

    [Fact]
    public void The_settings_quit_button_asks_the_same_question_and_quits_the_same_way()
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Popups.OpenPopup(MainMenuLayout.SettingsPopup);
        menu.Host.Advance(1.2f);

        menu.Click($"PopupCanvas/PopupScreen/{MainMenuLayout.SettingsPopup}/Panel/Body/QuitButton");
        Assert.True(menu.IsOpen(QuitQuestionLayout.PopupName));
        // The same button path as after Escape, so both ways lead to one popup.
        menu.Click(Popup + "/Panel/Body/QuitButton");

        Assert.True(menu.App.QuitRequested);
    }

    [Fact]
    public void Escape_on_another_page_goes_home_without_asking()
    {
        using var menu = new MenuHost().BootToMainScene();
        // Away from the home page, Escape is used up by the way back, so the question must stay
        // closed.
        menu.Click(MenuPaths.MapsPageButton);

        menu.Host.PressKey(Key.Escape);
        menu.Host.Advance(0.6f);

        Assert.Equal(StartMenuManager.HomePage, menu.Host.Find("MainScene/Pages")!.GetComponent<ScrollView>()!.CurrentPage);
        Assert.False(menu.Popup(QuitQuestionLayout.PopupName).ActiveSelf);
    }
}
