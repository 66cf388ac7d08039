/*
 * Boots the game, clicks a side icon by its node path and expects the matching popup to be active
 * with its content on screen.
 */
using Trivia.Ranking;
using Trivia.Services.Account;

namespace Trivia.Tests.Account;

/// <summary>The main screen's side buttons lead to the rankings and the settings.</summary>
[Collection(AccountHost.Collection)]
public sealed class MainMenuEntryTests
{
    const string SideIcons = "MainScene/Pages/Content/PlayPage/SideIcons/";

    /// <summary>
    /// Arguments are the icon's node name, the popup's node name and a text that shows the popup
    /// was filled.
    /// </summary>
    [Theory]
    [InlineData("Ranking", RankingLayout.Name, "The ranking is updated every 10 minutes.")]
    [InlineData(Popup_Setting.Name, Popup_Setting.Name, "Sound effects")]
    public void A_side_button_opens_its_popup_over_the_main_screen(string button, string popup, string text)
    {
        using var app = new AccountHost();
        app.Host.Click(SideIcons + button);
        app.Host.Advance(1f);

        Assert.True(app.Host.Find(AccountHost.Popups + popup)!.ActiveSelf);
        Assert.Contains(text, app.Host.TextsOnScreen());
    }
}
