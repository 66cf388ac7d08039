/*
 * Boots the whole app headless and checks the splash screen's progress bar, texts and log after
 * FillSeconds.
 */
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Shell;

namespace Trivia.Tests.Shell;

public class SplashScreenTests
{
    [Fact]
    public void The_game_boots_into_the_splash_and_its_bar_fills()
    {
        using var host = new HeadlessHost();
        var bar = host.Find("FirstScene/ProgressBar")!.GetComponent<Slider>()!;
        host.Frame();

        host.Advance(SplashProgress.FillSeconds / 2);
        // Read before the second advance, since the bar moves on; the wide range below leaves the
        // shape of the fill open.
        var halfway = bar.Value;
        host.Advance(SplashProgress.FillSeconds / 2);

        Assert.Equal("FirstScene", host.App.Scenes.ActiveSceneName);
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(1f, bar.Value);
        var texts = host.TextsOnScreen();
        Assert.Contains("Trivia Climb", texts);
        Assert.Contains(texts, t => t.StartsWith("Version "));
        // Selecting the messages makes a failure print the errors.
        Assert.Empty(host.App.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
