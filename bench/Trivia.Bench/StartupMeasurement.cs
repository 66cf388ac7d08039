using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Trivia.Bench;

/// <summary>
/// Process start to first frame in the window: runs the built desktop program several times under
/// the current display, reads the milliseconds it logs at its first presented frame, reports the median.
/// </summary>
public static partial class StartupMeasurement
{
    [GeneratedRegex(@"First frame presented after (\d+) ms")]
    private static partial Regex FirstFrame();

    public static int Run(int runs)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No X display: run it as `xvfb-run -a dotnet run -c Release --project bench/Trivia.Bench -- startup`");
            return 2;
        }
        Once(); // warms the disk cache and the GL driver, as a player's second start would be
        var times = Enumerable.Range(0, runs).Select(_ => Once()).Order().ToList();
        Console.WriteLine($"Startup to first frame over {runs} runs: median {times[runs / 2]} ms (min {times[0]}, max {times[^1]})");
        return 0;
    }

    static int Once()
    {
        var data = Directory.CreateTempSubdirectory("trivia-bench-");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TriviaClimb"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TRIVIA_DATA_DIR"] = data.FullName },
        };
        using var game = Process.Start(start)!;
        game.BeginErrorReadLine();
        try
        {
            for (var line = game.StandardOutput.ReadLine(); line is not null; line = game.StandardOutput.ReadLine())
                if (FirstFrame().Match(line) is { Success: true } m)
                    return int.Parse(m.Groups[1].Value);
            throw new InvalidOperationException($"The program exited with {game.ExitCode} before its first frame");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
