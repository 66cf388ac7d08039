using System.Net;

namespace Trivia.Server.Tests;

public sealed class ReportTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_question_report_is_kept_and_a_malformed_one_refused()
    {
        var player = await _server.GuestAsync();
        const string Report = """{"table":"questions_en","questionId":812,"reason":"wrong_answer","question":"Q?","answers":["a","b","c","d"],"chosenAnswer":"b","language":"en"}""";

        var kept = await _server.Send(HttpMethod.Post, "/v1/reports", player, Report);
        var anonymous = await _server.Send(HttpMethod.Post, "/v1/reports", json: Report);
        var badReason = await _server.Send(HttpMethod.Post, "/v1/reports", player, Report.Replace("wrong_answer", "boring"));
        var noId = await _server.Send(HttpMethod.Post, "/v1/reports", player, """{"table":"questions_en","reason":"other"}""");

        Assert.Equal(HttpStatusCode.Created, kept.StatusCode);
        Assert.Contains("reportId", await kept.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Created, anonymous.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, badReason.StatusCode);
        Assert.Contains("reason", await badReason.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.BadRequest, noId.StatusCode);
    }

    [Fact]
    public async Task The_health_check_answers_when_the_store_does()
    {
        var answer = await _server.Send(HttpMethod.Get, "/healthz");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("""{"status":"ok"}""", await answer.Content.ReadAsStringAsync());
    }
}
