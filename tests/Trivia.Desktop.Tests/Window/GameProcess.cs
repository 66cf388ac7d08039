using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Trivia.Desktop.Tests.Window;

/// <summary>
/// The built desktop program running in its own process, with a fresh data folder, saving one
/// frame of its window to a PNG. Its frames count 1/60 s each and its probe page refuses at once
/// (unless the test names another), so that the frame saved is the same in every run.
/// </summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Nothing listens there: the probe fails at once.</summary>
    public const string RefusingProbe = "http://127.0.0.1:9/";

    readonly Process _process;
    readonly StringBuilder _output = new();

    /// <param name="environment">More variables for the program (probe address, forced offline).</param>
    public GameProcess(string dataFolder, string screenshotPath, int screenshotFrame = 240, IReadOnlyDictionary<string, string>? environment = null)
    {
        DataFolder = dataFolder;
        ScreenshotPath = screenshotPath;
        File.Delete(screenshotPath);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TriviaClimb"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["TRIVIA_DATA_DIR"] = dataFolder,
                ["TRIVIA_SCREENSHOT"] = screenshotPath,
                ["TRIVIA_SCREENSHOT_FRAME"] = screenshotFrame.ToString(),
                [DesktopWindow.FixedFrameVariable] = "1",
                ["TRIVIA_PROBE_URL"] = RefusingProbe,
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }
    public string ScreenshotPath { get; }

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    void Append(string? line)
    {
        if (line is not null)
            lock (_output) _output.AppendLine(line);
    }

    /// <summary>Waits until the window shows its first frame, and so reads the keyboard.</summary>
    public bool WaitForFirstFrame(TimeSpan timeout) => WaitForLine("First frame presented", timeout);

    /// <summary>Waits until the program has saved its frame (it logs the line after writing the file).</summary>
    public bool WaitForScreenshot(TimeSpan timeout) => WaitForLine("Saved frame", timeout) && File.Exists(ScreenshotPath);

    public bool WaitForLine(string text, TimeSpan timeout) =>
        WaitUntil(() => Output.Contains(text) || _process.HasExited, timeout) && Output.Contains(text);

    /// <summary>Closes the window the way a window manager does and returns the exit code, or null when it hangs.</summary>
    public int? CloseWindow(TimeSpan timeout)
    {
        if (!WaitUntil(() => X11.RequestClose(_process.Id) || _process.HasExited, timeout))
            return null;
        return WaitForExit(timeout);
    }

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int signal);

    /// <summary>Sends a POSIX signal (15 SIGTERM, 2 SIGINT, 1 SIGHUP) and returns the exit code, or null when it hangs.</summary>
    public int? Signal(int signal, TimeSpan timeout)
    {
        kill(_process.Id, signal);
        return WaitForExit(timeout);
    }

    /// <summary>Acts on the window from outside (destroys it, drops its connection) and returns the exit code, or null when it hangs.</summary>
    public int? ActOnWindow(Func<int, bool> act, TimeSpan timeout)
    {
        if (!WaitUntil(() => act(_process.Id) || _process.HasExited, timeout))
            return null;
        return WaitForExit(timeout);
    }

    /// <summary>The exit code once the program has ended, or null when it is still running.</summary>
    public int? WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout) ? _process.ExitCode : null;

    static bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
