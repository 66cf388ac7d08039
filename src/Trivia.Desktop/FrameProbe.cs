using System.Diagnostics;
using Raylib_cs;
using Trivia.Platform.Runtime;

namespace Trivia.Desktop;

/// <summary>
/// Lets tests and benchmarks see the window from outside: logs the time from process start to
/// the first presented frame, and saves one frame to a PNG when TRIVIA_SCREENSHOT names a file
/// (after TRIVIA_SCREENSHOT_FRAME frames, 60 by default).
/// </summary>
public sealed class FrameProbe(string? screenshotPath, int screenshotFrame)
{
    int _frames;

    public static FrameProbe FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable("TRIVIA_SCREENSHOT");
        var frame = int.TryParse(Environment.GetEnvironmentVariable("TRIVIA_SCREENSHOT_FRAME"), out var n) && n > 0 ? n : 60;
        return new FrameProbe(string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path), frame);
    }

    /// <summary>Called with the frame drawn but not yet shown, while the back buffer holds it.</summary>
    public void AfterRender()
    {
        if (screenshotPath is null || _frames + 1 != screenshotFrame)
            return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(screenshotPath)!);
        if (Raylib.ExportImage(image, screenshotPath))
            Log.Info($"Saved frame {screenshotFrame} to {screenshotPath}");
        else
            Log.Error($"Could not save frame to {screenshotPath}");
        Raylib.UnloadImage(image);
    }

    public void AfterPresent()
    {
        if (_frames++ == 0)
        {
            var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame presented after {elapsed.TotalMilliseconds:F0} ms");
        }
    }
}
