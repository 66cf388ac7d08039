/*
 * Checks that question reports are accepted with and without a session, that malformed ones are
 * refused with a telling message, and that the health check answers. The refusal cases all start
 * from the one valid `Report` text and spoil a single part of it.
 */
using System.Net;

namespace Trivia.Server.Tests;

public sealed class ReportTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    // As the game writes a report, in its data folder and to the server alike.
    const string Report = """{"table":"questions_en","id":812,"question":"Q?","answers":["a","b","c","d"],"chosenAnswer":"b","reason":"wrong_answer","language":"en","time":"2026-12-25T14:00:00+00:00"}""";

    /// <summary>
    /// The second row has a null `chosenAnswer` and only two answers, so neither a choice nor four
    /// answers may be required.
    /// </summary>
    [Theory]
    [InlineData(Report)]
    [InlineData("""{"table":"questions_tr","id":3,"question":"Soru?","answers":["a","b"],"chosenAnswer":null,"reason":"other","language":"tr","time":"2026-12-25T14:00:00+00:00"}""")]
    public async Task The_game_s_question_report_is_kept_with_or_without_a_session(string report)
    {
        var player = await _server.GuestAsync();

        var kept = await _server.Send(HttpMethod.Post, "/v1/reports", player, report);
        var anonymous = await _server.Send(HttpMethod.Post, "/v1/reports", json: report);

        Assert.Equal(HttpStatusCode.Created, kept.StatusCode);
        Assert.Contains("reportId", await kept.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Created, anonymous.StatusCode);
    }

    /// <summary>
    /// Each row swaps one fragment of `Report`. The fragment must occur there exactly as written:
    /// otherwise `Replace` changes nothing, the report stays valid and the test fails on the
    /// status.
    /// </summary>
    [Theory]
    [InlineData("\"wrong_answer\"", "\"boring\"", "reason")]
    [InlineData("\"id\":812", "\"questionId\":812", "id must be")]
    [InlineData("\"id\":812", "\"id\":\"812\"", "id must be")]
    [InlineData("\"questions_en\"", "\"\"", "table")]
    [InlineData("\"Q?\"", "{\"text\":\"Q?\"}", "question\\\" must be a text")]
    public async Task A_malformed_report_is_refused_with_what_is_wrong(string field, string replacement, string message)
    {
        var player = await _server.GuestAsync();

        var refused = await _server.Send(HttpMethod.Post, "/v1/reports", player, Report.Replace(field, replacement));

        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        // The message is sought in the raw JSON, where a quote inside a string is escaped. That is
        // why the last row expects a backslash before the quote.
        Assert.Contains(message, await refused.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_health_check_answers_when_the_store_does()
    {
        var answer = await _server.Send(HttpMethod.Get, "/healthz");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("""{"status":"ok"}""", await answer.Content.ReadAsStringAsync());
    }
}
