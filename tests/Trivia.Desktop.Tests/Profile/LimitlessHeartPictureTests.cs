using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Profile;

/// <summary>The limitless-hearts popup over the main screen, drawn by the real renderer and saved as a picture.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class LimitlessHeartPictureTests(OffscreenRenderer offscreen)
{
    [WindowFact]
    public void The_limitless_popup_is_drawn_over_the_main_screen_with_its_texts()
    {
        using var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            GameBoot.Boot(app);
        });
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        // Past the main screen's entry, which takes the loading panel away.
        host.Advance(2f);
        Assert.NotNull(host.Find($"{Screens.MainScene}/{TopPanelLayout.Name}"));

        PopupManager.Instance!.OpenPopup(LimitlessHeartLayout.Name);
        host.Advance(1f);

        var path = Screenshot.PathFor("limitless-heart-popup");
        Assert.True(offscreen.Save(host.Draw(), 540, 960, path), "The picture was not saved");
        var shot = Screenshot.Read(path);
        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours");
        var texts = host.TextsOnScreen();
        Assert.Contains("Unlimited lives", texts);
        Assert.Contains("Watch ad", texts);
    }
}
