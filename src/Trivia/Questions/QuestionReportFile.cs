using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Questions;

/// <summary>
/// The reports of this computer: one JSON object per line in the data folder, only ever appended
/// to, so a report once written is never lost to a later one.
/// </summary>
public static class QuestionReportFile
{
    public const string FileName = "question_reports.jsonl";

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        // Turkish and French letters stay readable in the file.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Appends the report and hands it to the app's sender, if any; false (logged) when it could not be stored.</summary>
    public static bool Submit(App app, QuestionReport report)
    {
        var stored = Append(DataFolder.For(app), report);
        if (app.Services.TryGet(out IQuestionReportSender sender))
        {
            try { sender.Send(report); }
            catch (Exception e) { Log.Error($"The question report could not be sent: {e.Message}"); }
        }
        return stored;
    }

    static bool Append(DataFolder data, QuestionReport report)
    {
        if (data.FullPath(FileName) is not { } path) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonSerializer.Serialize(report, Json) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The question report could not be stored in {FileName}: {e.Message}");
            return false;
        }
    }
}
