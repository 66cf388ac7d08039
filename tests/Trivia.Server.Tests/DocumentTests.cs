/*
 * Checks the player document endpoint over HTTP: who may read and write, how versions guard a
 * write, which bodies are refused and how large a document may get. A test signs in guests through
 * the shared `TestServer` helpers, usually stores a first document with PUT, then acts with PUT or
 * PATCH. Most tests finish by reading the document back through `DocumentOf` and comparing its
 * exact text, so a refused request that still changed something is caught.
 */
using System.Net;
using System.Text.Json;

namespace Trivia.Server.Tests;

public sealed class DocumentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, each row of a theory included,
    /// so no case sees another's users or documents.
    /// </summary>
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Returns the raw body without looking at the status: a failed read shows up as a mismatch in
    /// the caller's text comparison.
    /// </summary>
    async Task<string> DocumentOf(Session owner) =>
        await (await _server.Send(HttpMethod.Get, "/v1/players/" + owner.UserId, owner)).Content.ReadAsStringAsync();

    [Fact]
    public async Task Only_the_owner_reads_or_writes_a_document()
    {
        var owner = await _server.GuestAsync();
        var other = await _server.GuestAsync();
        await _server.Put(owner, new { playerName = "Owner", gold = 10 });
        var path = "/v1/players/" + owner.UserId;

        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Send(HttpMethod.Get, path)).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await _server.Send(HttpMethod.Get, path, other)).StatusCode);
        // The `userId` argument puts the owner's id in the path while the token stays that of
        // `other`.
        Assert.Equal(HttpStatusCode.Forbidden, (await _server.Put(other, new { gold = 999 }, userId: owner.UserId)).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await _server.Send(HttpMethod.Patch, path, other, """{"gold":999}""")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Send(HttpMethod.Patch, path, json: """{"gold":999}""")).StatusCode);
        // Only the token of the copied session is sent, so an unknown token gives 401, where the
        // valid token of another player gives 403.
        Assert.Equal(HttpStatusCode.Unauthorized,
            (await _server.Send(HttpMethod.Put, path, other with { Token = "forged" }, """{"gold":999}""")).StatusCode);

        // The comparison is on text, so field order and the absence of spaces count as well as the
        // values. A 999 here would mean that one of the refused writes had landed.
        Assert.Equal("""{"playerName":"Owner","gold":10}""", await DocumentOf(owner));
    }

    [Fact]
    public async Task A_missing_document_is_404_until_written_and_an_update_needs_one()
    {
        var owner = await _server.GuestAsync();
        var path = "/v1/players/" + owner.UserId;

        Assert.Equal(HttpStatusCode.NotFound, (await _server.Send(HttpMethod.Get, path, owner)).StatusCode);
        // PATCH does not create a document. The PUT below has to come first, after which the same
        // kind of update succeeds.
        Assert.Equal(HttpStatusCode.NotFound, (await _server.Send(HttpMethod.Patch, path, owner, """{"gold":5}""")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await _server.Put(owner, new { gold = 1 })).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await _server.Send(HttpMethod.Patch, path, owner, """{"gold":5,"unlockedPets":[1,0,1]}""")).StatusCode);
        // The update replaced `gold` 1 with 5 and added `unlockedPets`: fields are merged into the
        // stored document.
        Assert.Equal("""{"gold":5,"unlockedPets":[1,0,1]}""", await DocumentOf(owner));
    }

    [Fact]
    public async Task A_write_over_a_stale_version_is_409_and_changes_nothing()
    {
        var owner = await _server.GuestAsync();
        var path = "/v1/players/" + owner.UserId;
        // Without If-Match the write is unconditional, and the first one creates version 1. The
        // ETag value includes its quotes, which If-Match must send back.
        var first = await _server.Put(owner, new { gold = 1 });
        Assert.Equal("\"1\"", first.Headers.ETag!.Tag);

        // Two devices read version 1; the first to write wins, the second is told to merge.
        var deviceA = await _server.Put(owner, new { gold = 2 }, ifMatch: "\"1\"");
        var deviceB = await _server.Put(owner, new { gold = 3 }, ifMatch: "\"1\"");
        // This update touches a field that device A did not, yet it is stale too: the version
        // covers the whole document, not single fields.
        var staleUpdate = await _server.Send(HttpMethod.Patch, path, owner, """{"diamonds":7}""", ifMatch: "\"1\"");

        Assert.Equal(HttpStatusCode.OK, deviceA.StatusCode);
        Assert.Equal("\"2\"", deviceA.Headers.ETag!.Tag);
        Assert.Equal(HttpStatusCode.Conflict, deviceB.StatusCode);
        Assert.Equal(HttpStatusCode.Conflict, staleUpdate.StatusCode);
        var read = await _server.Send(HttpMethod.Get, path, owner);
        Assert.Equal("\"2\"", read.Headers.ETag!.Tag);
        // Still device A's text: neither `gold` 3 from device B nor the `diamonds` field got in.
        Assert.Equal("""{"gold":2}""", await read.Content.ReadAsStringAsync());

        // With the fresh version the merged write goes through.
        Assert.Equal(HttpStatusCode.OK, (await _server.Put(owner, new { gold = 5 }, ifMatch: "\"2\"")).StatusCode);
    }

    [Fact]
    public async Task Updates_from_two_devices_at_once_each_keep_their_field()
    {
        var owner = await _server.GuestAsync();
        await _server.Put(owner, new { gold = 0 });
        var path = "/v1/players/" + owner.UserId;

        // The query is lazy, so the requests start when `Task.WhenAll` enumerates it, without
        // waiting for one another. For i = 3 the body is {"field3":3}. No If-Match is sent, so
        // overlapping updates must all succeed instead of answering 409.
        var updates = Enumerable.Range(0, 20).Select(i => _server.Send(HttpMethod.Patch, path, owner, $$"""{"field{{i}}":{{i}}}"""));
        var answers = await Task.WhenAll(updates);

        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        using var document = JsonDocument.Parse(await DocumentOf(owner));
        // A lost update would leave its field out, and `GetProperty` would throw.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(i, document.RootElement.GetProperty($"field{i}").GetInt32()));
    }

    /// <summary>
    /// Each row holds a body, an If-Match value or null, the expected status and a piece of the
    /// error message. Level 3000000000 is above the 32-bit maximum of 2147483647, and the
    /// 70,000-letter name alone exceeds 64 KB (65,536 bytes). The If-Match rows send a tag without
    /// quotes and a weak tag.
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode, string> BadBodies => new()
    {
        { "not json", null, HttpStatusCode.BadRequest, "not valid JSON" },
        { "", null, HttpStatusCode.BadRequest, "JSON object" },
        { "[1,2]", null, HttpStatusCode.BadRequest, "JSON object" },
        { """{"gold":"many"}""", null, HttpStatusCode.BadRequest, "\"gold\"" },
        { """{"gold":-5}""", null, HttpStatusCode.BadRequest, "\"gold\"" },
        { """{"ranking_gold":1.5}""", null, HttpStatusCode.BadRequest, "\"ranking_gold\"" },
        { """{"level":3000000000}""", null, HttpStatusCode.BadRequest, "\"level\"" },
        { """{"playerName":42}""", null, HttpStatusCode.BadRequest, "\"playerName\"" },
        { """{"unlockedAvatars":[1,2]}""", null, HttpStatusCode.BadRequest, "\"unlockedAvatars\"" },
        { """{"unlockedIcons":"1,1"}""", null, HttpStatusCode.BadRequest, "\"unlockedIcons\"" },
        { """{"joker_phone":true}""", null, HttpStatusCode.BadRequest, "\"joker_phone\"" },
        { """{"extra":{"nested":1}}""", null, HttpStatusCode.BadRequest, "\"extra\"" },
        { """{"gold":1}""", "7", HttpStatusCode.BadRequest, "If-Match" },
        { """{"gold":1}""", "W/\"1\"", HttpStatusCode.BadRequest, "If-Match" },
        { $$"""{"playerName":"{{new string('x', 70_000)}}"}""", null, HttpStatusCode.RequestEntityTooLarge, "64 KB" },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_bad_body_is_refused_with_a_message_and_the_document_stays(string body, string? ifMatch, HttpStatusCode status, string message)
    {
        var owner = await _server.GuestAsync();
        // PATCH needs a stored document: without this one it could answer 404 before the body
        // mattered.
        await _server.Put(owner, new { gold = 1 });
        var path = "/v1/players/" + owner.UserId;

        // PUT and PATCH must refuse the same body with the same status and message, so neither is
        // a way round the checks.
        foreach (var method in new[] { HttpMethod.Put, HttpMethod.Patch })
        {
            var answer = await _server.Send(method, path, owner, body, ifMatch);
            Assert.Equal(status, answer.StatusCode);
            Assert.Contains(message, await TestServer.ErrorOf(answer));
        }
        Assert.Equal("""{"gold":1}""", await DocumentOf(owner));
    }

    [Fact]
    public async Task An_update_may_not_grow_the_document_past_its_limit()
    {
        // Each batch of 200 fields is about 42,000 bytes of JSON, below 64 KB, so neither body is
        // too large by itself. The names f0 to f199 and f200 to f399 do not overlap, so the merged
        // document would be about 84,000 bytes. The refusal therefore has to come from the size
        // after merging.
        var owner = await _server.GuestAsync();
        var half = new string('x', 200);
        var fields = Enumerable.Range(0, 200).ToDictionary(i => $"f{i}", _ => half);
        Assert.Equal(HttpStatusCode.OK, (await _server.Put(owner, fields)).StatusCode);

        var more = JsonSerializer.Serialize(Enumerable.Range(200, 200).ToDictionary(i => $"f{i}", _ => half));
        var answer = await _server.Send(HttpMethod.Patch, "/v1/players/" + owner.UserId, owner, more);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }
}
