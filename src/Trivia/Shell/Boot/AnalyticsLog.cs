using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Shell.Boot;

/// <summary>Named events appended to analytics.jsonl in the data folder: one JSON object a line, with its UTC time.</summary>
public sealed class AnalyticsLog(DataFolder folder)
{
    public const string FileName = "analytics.jsonl";

    public static AnalyticsLog For(App app) =>
        app.Services.TryGet(out AnalyticsLog log) ? log : app.Services.Register(new AnalyticsLog(DataFolder.For(app)));

    /// <summary>Throws when the file cannot be written; the caller decides what a failure means.</summary>
    public void LogEvent(string eventName)
    {
        var path = folder.FullPath(FileName) ?? throw new IOException($"{FileName} is outside the data folder");
        var line = JsonSerializer.Serialize(new Entry(DateTime.UtcNow.ToString("O"), eventName));
        File.AppendAllText(path, line + "\n");
    }

    sealed record Entry(string time, string @event);
}
