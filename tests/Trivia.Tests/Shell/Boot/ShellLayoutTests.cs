/*
 * Checks how the shell's standing parts are built and laid out: the order of the roots, the four
 * overlays, the fading title, the grid sizes and the close buttons of popups. Each test boots a
 * BootHost and works on the manager or the node tree; only the overlay click test goes on to the
 * main screen. Where the result depends on the screen, ScreenSize is set before the call, and
 * sizes are scaled from a reference of 1080 by 1920.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Shell.Boot;

public class ShellLayoutTests
{
    [Fact]
    public void The_first_screen_creates_the_audio_before_the_popups_and_the_game_manager()
    {
        using var boot = new BootHost();
        var roots = boot.Host.App.Scenes.Roots;

        // Finds for each type the index of the first root that holds it, by exact type, or -1 when
        // no root does.
        var order = new[] { typeof(AudioManager), typeof(PopupManager), typeof(GameManager) }
            .Select(type => roots.ToList().FindIndex(root => root.GetComponentsInChildren<Behaviour>().Any(b => b.GetType() == type)))
            .ToArray();

        // The order check needs this one beside it: a missing audio manager would give -1, which
        // sorts first and would pass as being in order.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.True(roots[^1].Name == GameManagerLayout.Name, "The manager's overlays draw above everything");
    }

    [Fact]
    public void Only_the_loading_panel_of_the_four_overlays_shows_at_start()
    {
        using var boot = new BootHost();
        var manager = boot.Manager;

        Assert.Equal([true, false, false, false],
            new[] { manager.loadingScreen0, manager.loadingScreen, manager.loadingScreen2, manager.networkErrorScreen }.Select(n => n.ActiveSelf));
        Assert.All(new[] { manager.loadingScreen0, manager.loadingScreen, manager.loadingScreen2, manager.networkErrorScreen }, n => Assert.True(n.Persistent));
    }

    [Fact]
    public void The_busy_overlay_takes_the_clicks_meant_for_the_screen_below()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        boot.Manager.LoadScene(ScreenNames.Progress);
        boot.Host.FrameUntil(() => boot.ActiveScreen == ScreenNames.Progress, 1f);
        boot.Host.Frame();
        // Raised by hand once the screen change is through; without it the same click would lead
        // back to the main screen.
        boot.Manager.loadingScreen2.SetActive(true);

        boot.Host.Click("Progress/TopBar/BackButton");
        boot.Host.Frame(10);

        Assert.Equal(ScreenNames.Progress, boot.ActiveScreen);
    }

    [Fact]
    public void FadeImageAndChild_fades_the_title_in_and_out_then_hides_it()
    {
        using var boot = new BootHost();
        // Its own root, kept across screens: the probe's answer may bring the main screen meanwhile.
        var title = new Node("LevelTitle") { Size = new(600, 200) };
        boot.Host.App.Scenes.DontDestroyOnLoad(title);
        var picture = title.AddComponent(new Image());
        var text = title.Add(new Node("Text")).AddComponent(new Text { Value = "old" });
        // Starts hidden, so the call has to show the title as well as replace its old text.
        title.SetActive(false);

        boot.Manager.FadeImageAndChild(title, "Level 4");
        // The title is sampled at three moments: fully opaque at 1 s, partly faded at 2.5 s and
        // hidden at 3.1 s. The first two samples are kept aside because time moves on before they
        // are compared.
        boot.Host.Advance(1f);
        var shown = (picture.Alpha, text.Alpha, title.ActiveSelf);
        boot.Host.Advance(1.5f);
        var fading = (picture.Alpha, text.Alpha);
        boot.Host.Advance(0.6f);

        Assert.Equal("Level 4", text.Value);
        Assert.Equal((1f, 1f, true), shown);
        Assert.InRange(fading.Item1, 0.01f, 0.99f);
        Assert.InRange(fading.Item2, 0.01f, 0.99f);
        Assert.False(title.ActiveSelf);
        Assert.Equal(0f, text.Alpha);
    }

    [Fact]
    public void AdjustContentSize_lays_rows_out_for_the_screen_width()
    {
        using var boot = new BootHost();
        boot.Manager.ScreenSize = new Vector2(540, 960);
        var content = new Node("Content") { Size = new(900, 10) };
        var grid = content.AddComponent(new GridLayout());

        // The factor is 540 / 1080 = 0.5, so 800 becomes a cell width of 400 and 40 a spacing of
        // 20, while the cell height is 200. Of the content's size only the height changes, from 10
        // to 1000.
        boot.Manager.AdjustContentSize(content, 200, 800, 40, 4);

        Assert.Equal(new Vector2(900, 1000), content.Size);
        Assert.Equal((new Vector2(400, 200), new Vector2(0, 20)), (grid.CellSize, grid.Spacing));
        Assert.Equal((GridConstraint.FixedRowCount, 4), (grid.Constraint, grid.ConstraintCount));
    }

    [Fact]
    public void AdjustContentSizeLeftScrollSpecial_widens_the_content_and_keeps_the_cells()
    {
        using var boot = new BootHost();
        var content = new Node("Content") { Size = new(10, 500) };
        var grid = content.AddComponent(new GridLayout { CellSize = new(300, 400) });

        // This variant sets the content's width, from 10 to 2250, and leaves its height and the
        // grid's 300 by 400 cells as they were.
        boot.Manager.AdjustContentSizeLeftScrollSpecial(content, 400, 300, 20, 6);

        Assert.Equal(new Vector2(2250, 500), content.Size);
        Assert.Equal((new Vector2(300, 400), GridConstraint.FixedColumnCount, 6), (grid.CellSize, grid.Constraint, grid.ConstraintCount));
    }

    [Fact]
    public void CorrectResolutionGrid_scales_cells_and_spacing_by_width_and_height()
    {
        using var boot = new BootHost();
        boot.Manager.ScreenSize = new Vector2(720, 960);
        var grid = new Node("Grid").AddComponent(new GridLayout());

        // Each axis has its own factor: 720 / 1080 = 2/3 takes 300 to 200 and 30 to 20, and 960 /
        // 1920 = 1/2 takes 400 to 200 and 40 to 20.
        boot.Manager.CorrectResolutionGrid(grid, 300, 400, 30, 40);

        Assert.Equal(new Vector2(200, 200), grid.CellSize);
        Assert.Equal(new Vector2(20, 20), grid.Spacing);
    }

    [Theory]
    [InlineData(720, true, 0.6667f)]
    [InlineData(1440, false, 1f)]
    public void A_close_button_closes_its_popup_and_may_be_scaled(float screenWidth, bool scaled, float scale)
    {
        using var boot = new BootHost();
        var manager = boot.Manager;
        manager.ScreenSize = new Vector2(screenWidth, 1920);
        var popups = boot.Host.Popups();
        var popup = popups.popupScreen!.Add(new Node("Popup_Test") { Stretch = Stretch.Both });
        var close = popup.Add(new Node("Close") { Size = new(120, 120) });
        close.AddComponent(new Image());
        var button = close.AddComponent(new Button());
        popups.AddPopup(popup);
        if (scaled) manager.SetCloseButtonScale(button, popup.Name);
        else manager.SetCloseButton(button, popup.Name);
        popups.OpenPopup(popup.Name);
        // Runs a tenth of a second past the opening time, so that the button is clicked on a popup
        // that is fully open.
        boot.Host.Advance(PopupManager.OpenSeconds + 0.1f);

        button.Click();
        boot.Host.Advance(PopupManager.CloseSeconds + 0.1f);

        Assert.False(popup.ActiveSelf);
        Assert.Equal(scale, close.Scale.X, 0.0005f);
    }
}
