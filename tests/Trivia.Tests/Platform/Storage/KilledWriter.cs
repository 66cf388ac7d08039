using System.Diagnostics;

namespace Trivia.Tests.Platform.Storage;

/// <summary>The child process of the kill tests (Trivia.PrefsWriter): saves in a loop until it is killed.</summary>
static class KilledWriter
{
    /// <summary>
    /// Runs the writer until its first save plus <paramref name="delay"/>, kills it, returns the counters
    /// it reported saved. Waiting for the first save keeps the kill mid-stream on a loaded machine.
    /// </summary>
    public static List<int> Run(IEnumerable<string> arguments, TimeSpan delay)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Trivia.PrefsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLine();
        Assert.Equal("ready", ready);
        var firstSave = process.StandardOutput.ReadLine() ?? "";
        Thread.Sleep(delay);
        process.Kill();
        var printed = (firstSave + "\n" + process.StandardOutput.ReadToEnd())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(int.Parse)
            .ToList();
        process.WaitForExit();
        return printed;
    }
}
