using Trivia.Menu.Main;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Menu;

public class MainScreenTests
{
    [Fact]
    public void The_main_screen_opens_on_the_home_page_with_the_players_card_and_no_loading_panels()
    {
        using var menu = new MenuHost().BootToMainScene();

        var texts = menu.Host.TextsOnScreen();
        Assert.Contains(menu.Profile.GetName(), texts);
        Assert.Contains("Play", texts);
        Assert.Equal(StartMenuManager.HomePage, menu.Host.Find("MainScene/Pages")!.GetComponent<Trivia.Platform.ScrollView>()!.CurrentPage);
        Assert.False(menu.Manager.loadingScreen0.ActiveSelf);
        Assert.False(menu.Manager.loadingScreen.ActiveSelf);
        Assert.Contains(menu.Host.Audio.Voices, v => v.ClipPath.Contains("MainTheme"));
    }
}
