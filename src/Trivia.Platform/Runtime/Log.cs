namespace Trivia.Platform.Runtime;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>
/// Plain console lines at three levels. Each running app (and each test) can capture the lines
/// written on its own flow of execution, so parallel tests never see each other's lines.
/// </summary>
public static class Log
{
    static readonly AsyncLocal<List<LogLine>?> Captured = new();

    /// <summary>A capture keeps at most this many recent lines, so a long session does not grow without end.</summary>
    public const int MaxCapturedLines = 10_000;

    /// <summary>Whether lines also go to the console (hosts turn it off for quiet tests).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Information, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        var capture = Captured.Value;
        if (capture is not null)
            lock (capture)
            {
                if (capture.Count >= MaxCapturedLines) capture.RemoveRange(0, MaxCapturedLines / 2);
                capture.Add(line);
            }
        if (WriteToConsole)
        {
            var writer = level == LogLevel.Information ? Console.Out : Console.Error;
            writer.WriteLine(line.ToString());
        }
    }

    /// <summary>Starts collecting the lines written from this flow of execution into a new list.</summary>
    public static List<LogLine> StartCapture()
    {
        var lines = new List<LogLine>();
        Captured.Value = lines;
        return lines;
    }

    public static void StopCapture() => Captured.Value = null;
}
