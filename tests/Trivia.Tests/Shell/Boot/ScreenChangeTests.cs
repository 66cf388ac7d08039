/*
 * Checks how LoadScene moves between screens: it raises the busy overlay, changes the screen in
 * the frames that follow and takes the overlay away. Each test boots to the main screen, asks for
 * a change and ticks frames to let it happen.
 */
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;

namespace Trivia.Tests.Shell.Boot;

public class ScreenChangeTests
{
    [Fact]
    public void LoadScene_changes_the_screen_behind_the_busy_overlay()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        var overlay = boot.Manager.loadingScreen;

        boot.Manager.LoadScene(ScreenNames.Progress);
        // No frame has run since the call, so the overlay must be up by the time LoadScene
        // returns.
        Assert.True(overlay.ActiveSelf);
        boot.Host.FrameUntil(() => !overlay.ActiveSelf, 1f);

        Assert.Equal(ScreenNames.Progress, boot.ActiveScreen);
        Assert.Contains("Back", boot.Host.TextsOnScreen());
    }

    [Fact]
    public void The_back_button_returns_to_the_main_screen()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        boot.Manager.LoadScene(ScreenNames.Progress);
        boot.Host.FrameUntil(() => boot.ActiveScreen == ScreenNames.Progress, 1f);
        boot.Host.Frame();

        boot.Host.Click("Progress/TopBar/BackButton");

        boot.Host.FrameUntil(() => boot.ActiveScreen == ScreenNames.MainScene, 1f);
    }

    [Fact]
    public void An_unknown_screen_hides_the_overlay_and_changes_nothing()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();

        boot.Manager.LoadScene("NoSuchScene");

        Assert.False(boot.Manager.loadingScreen.ActiveSelf);
        // Five frames give a change that was wrongly begun the time to show.
        boot.Host.Frame(5);
        Assert.Equal(ScreenNames.MainScene, boot.ActiveScreen);
    }

    [Fact]
    public void The_manager_and_its_overlays_survive_every_screen_change()
    {
        using var boot = new BootHost();
        var manager = boot.Manager;
        boot.BootToMainScene();
        boot.Manager.LoadScene(ScreenNames.Progress);
        boot.Host.FrameUntil(() => boot.ActiveScreen == ScreenNames.Progress, 1f);

        Assert.Same(manager, GameManagerOf(boot));
        Assert.All(new[] { manager.loadingScreen0, manager.loadingScreen, manager.loadingScreen2, manager.networkErrorScreen },
            overlay => Assert.False(overlay.IsDestroyed));
    }

    /// <summary>
    /// Looks the manager up in the node tree, not among the services, so a destroyed or rebuilt
    /// manager is noticed; null when the node or the component is missing.
    /// </summary>
    static GameManager? GameManagerOf(BootHost boot) => boot.Host.Find(GameManagerLayout.Name)?.GetComponent<GameManager>();
}
