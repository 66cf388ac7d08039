using Trivia.Menu.Main;
using Trivia.Platform;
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
        Assert.Equal(StartMenuManager.HomePage, menu.Host.Find("MainScene/Pages")!.GetComponent<ScrollView>()!.CurrentPage);
        Assert.False(menu.Manager.loadingScreen0.ActiveSelf);
        Assert.False(menu.Manager.loadingScreen.ActiveSelf);
        Assert.Contains(menu.Host.Audio.Voices, v => v.ClipPath.Contains("MainTheme"));
    }

    [Fact]
    public void The_main_screen_shows_the_profile_summary_from_the_store()
    {
        using var menu = new MenuHost().BootToMainScene();
        menu.Profile.SetName("Ada");
        menu.Profile.SetLevel(3);
        menu.Profile.SetGold(12500);
        menu.Profile.SetDiamonds(40);
        menu.Host.Frame();

        var texts = menu.Host.TextsOnScreen();

        Assert.Contains("Ada", texts);
        Assert.Equal("3", menu.Host.Find("MainScene/PlayerCard/LevelBadge/Number")!.GetComponent<Text>()!.Value);
        Assert.Contains("Level", texts);
        Assert.Contains("12,500", texts);
        Assert.Contains("40", texts);
        Assert.Equal("avatar_01", menu.Host.Find("MainScene/PlayerCard/AvatarBadge/Holder/Avatar")!.GetComponent<Image>()!.Sprite?.Name);
    }
}
