using System.Text.Json;
using Trivia.Platform.Cloud.Http;
using Trivia.Questions;

namespace Trivia.Profile.Server;

/// <summary>
/// Sends each question report to the game server through the kept queue: one made offline goes
/// when the server answers again, even after a restart, and the game never waits for it. The
/// report goes with the player's session when there is one; the server keeps it either way.
/// </summary>
public sealed class ServerReportSender(ServerQueue queue, HttpCloudIdentity identity) : IQuestionReportSender
{
    public const string Path = "v1/reports";

    // The same field names as the data folder's report file, which the server reads.
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public void Send(QuestionReport report) => queue.Enqueue(new ServerQueue.Request
    {
        Kind = ServerQueue.Kind.Report, Method = "POST", Path = Path, Token = identity.Token, Body = JsonSerializer.Serialize(report, Json),
    });
}
