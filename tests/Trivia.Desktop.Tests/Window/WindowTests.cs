/*
 * Drives the built game from outside: starts it on a temporary data folder, waits for a log line
 * and the saved picture, then closes its window and reads the preferences it left. Pictures are
 * judged by size and against a stored reference, and the first-screen test also counts colours.
 * The folder is shared between test and game, so preferences are written before the start and read
 * after the exit.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Platform.Storage;

namespace Trivia.Desktop.Tests.Window;

/// <summary>The real program in a real window under the current X display.</summary>
// One window at a time, the offscreen drawings included: a key pressed for this window must reach it.
[Collection(Rendering.OffscreenRenderer.Collection)]
public sealed class WindowTests : IClassFixture<NoDisplayNotice>, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-window-").FullName;

    [WindowFact]
    public void FirstScreen_is_drawn_and_closing_the_window_exits_cleanly_keeping_its_size()
    {
        // The default frame, 240, comes four seconds into the game's own time at 1/60 s a frame.
        using var game = new GameProcess(_dataFolder, Screenshot.PathFor("first-screen"));

        Assert.True(game.WaitForScreenshot(Patience), "No frame was saved:\n" + game.Output);
        var shot = Screenshot.Read(game.ScreenshotPath);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // A blank frame would have one colour with a share of 1.0 and fail both this check and the
        // next.
        Assert.True(shot.DistinctColours >= 16, $"Only {shot.DistinctColours} colours on the first screen");
        Assert.True(shot.MostCommonShare < 0.9, $"One colour covers {shot.MostCommonShare:P0} of the first screen");
        ReferencePictures.AssertMatches("first-screen", game.ScreenshotPath);

        Assert.Equal(0, game.CloseWindow(Patience));
        Assert.Contains("First frame presented after", game.Output);
        var prefs = PrefsStore.InFolder(_dataFolder);
        Assert.Equal((540, 960), (prefs.GetInt(WindowSize.WidthKey), prefs.GetInt(WindowSize.HeightKey)));
    }

    [WindowFact]
    public void The_window_opens_at_the_remembered_size()
    {
        var prefs = PrefsStore.InFolder(_dataFolder);
        prefs.SetInt(WindowSize.WidthKey, 600);
        prefs.SetInt(WindowSize.HeightKey, 700);
        // The game is another process and sees just what is on disk, so the flush must succeed
        // before it starts.
        Assert.True(prefs.Flush());

        using var game = new GameProcess(_dataFolder, Screenshot.PathFor("remembered-size"), screenshotFrame: 30);

        Assert.True(game.WaitForScreenshot(Patience), "No frame was saved:\n" + game.Output);
        var shot = Screenshot.Read(game.ScreenshotPath);
        Assert.Equal((600, 700), (shot.Width, shot.Height));
        ReferencePictures.AssertMatches("remembered-size", game.ScreenshotPath);
        Assert.Equal(0, game.CloseWindow(Patience));
    }

    [WindowFact]
    public void F11_fills_the_screen_and_the_windowed_size_is_the_one_remembered()
    {
        using var game = new GameProcess(_dataFolder, Screenshot.PathFor("full-screen"), screenshotFrame: 300);

        // The key needs a window to land in, yet must arrive before frame 300, five seconds of
        // game time.
        Assert.True(game.WaitForFirstFrame(Patience), "The window showed nothing:\n" + game.Output);
        X11.PressKey("F11");
        Assert.True(game.WaitForScreenshot(Patience), "No frame was saved:\n" + game.Output);
        var shot = Screenshot.Read(game.ScreenshotPath);
        // A busy machine may deliver the key late: the switch must have come before the saved frame.
        var switched = game.Output.IndexOf("Full screen", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, which would pass the comparison alone, hence the
        // check against 0.
        Assert.True(switched >= 0 && switched < game.Output.IndexOf("Saved frame", StringComparison.Ordinal), game.Output);
        Assert.Equal(X11.ScreenSize(), (shot.Width, shot.Height));
        ReferencePictures.AssertMatches("full-screen", game.ScreenshotPath);

        Assert.Equal(0, game.CloseWindow(Patience));
        // The folder began empty and the window was never resized by hand, so any stored width
        // would have come from full screen.
        Assert.False(PrefsStore.InFolder(_dataFolder).HasKey(WindowSize.WidthKey), "the full-screen size was remembered");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
