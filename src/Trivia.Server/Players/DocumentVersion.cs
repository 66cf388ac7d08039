using Microsoft.Net.Http.Headers;

namespace Trivia.Server.Players;

/// <summary>A document's version as an ETag, <c>"7"</c>, and as read back from If-Match.</summary>
static class DocumentVersion
{
    public static string ETag(long version) => $"\"{version}\"";

    /// <summary>(no header → null, fine); a header that is no ETag of ours is malformed.</summary>
    public static (long? Expected, bool Malformed) FromIfMatch(HttpRequest request)
    {
        var header = request.Headers.IfMatch.ToString();
        if (header.Length == 0 || header == "*") return (null, false);
        if (!EntityTagHeaderValue.TryParse(header, out var tag) || tag.IsWeak) return (null, true);
        return long.TryParse(tag.Tag.AsSpan().Trim('"'), out var version) && version > 0 ? (version, false) : (null, true);
    }
}
