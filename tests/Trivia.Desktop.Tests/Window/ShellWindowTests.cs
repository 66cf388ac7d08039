using Trivia.Desktop.Tests.Pictures;

namespace Trivia.Desktop.Tests.Window;

/// <summary>The boot's screens in the real window, saved as pictures: loading, the network error panel, the main screen.</summary>
// One window at a time, the offscreen drawings included: a key pressed for this window must reach it.
[Collection(Rendering.OffscreenRenderer.Collection)]
public sealed class ShellWindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-window-").FullName;

    Screenshot Capture(string name, int frame, Dictionary<string, string> environment, out string output)
    {
        using var game = new GameProcess(_dataFolder, Screenshot.PathFor(name), frame, environment);
        Assert.True(game.WaitForScreenshot(Patience), "No frame was saved:\n" + game.Output);
        output = game.Output;
        Assert.Equal(0, game.CloseWindow(Patience));
        ReferencePictures.AssertMatches(name, game.ScreenshotPath);
        return Screenshot.Read(game.ScreenshotPath);
    }

    static void AssertDrawn(Screenshot shot, string what)
    {
        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours on the {what}");
        Assert.True(shot.MostCommonShare < 0.5, $"One colour covers {shot.MostCommonShare:P0} of the {what}");
    }

    [WindowFact]
    public void The_loading_panel_shows_while_the_probe_waits()
    {
        using var silent = new SilentServer();

        var shot = Capture("loading-screen", 20, new() { ["TRIVIA_PROBE_URL"] = silent.Url }, out var output);

        AssertDrawn(shot, "loading panel");
        // The frame was saved while the probe still waited, however slow the machine is.
        var gaveUp = output.IndexOf("No internet connection", StringComparison.Ordinal);
        Assert.True(gaveUp < 0 || output.IndexOf("Saved frame", StringComparison.Ordinal) < gaveUp, output);
    }

    [WindowFact]
    public void Without_a_network_the_error_panel_is_drawn()
    {
        var shot = Capture("network-error", 150, new() { ["TRIVIA_OFFLINE"] = "1" }, out var output);

        AssertDrawn(shot, "network error panel");
        Assert.Contains("No internet connection", output);
    }

    [WindowFact]
    public void With_a_network_the_main_screen_follows_a_failed_probe()
    {
        var shot = Capture("main-screen", 240, [], out var output);

        AssertDrawn(shot, "main screen");
        Assert.Contains("No internet connection", output);
        Assert.DoesNotContain("[Error] Building screen", output);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
