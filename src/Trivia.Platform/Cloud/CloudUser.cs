namespace Trivia.Platform.Cloud;

/// <summary>
/// A signed-in identity: its user id, whether it is a guest, the providers linked to it, and the
/// account's name as the provider gave it (none for a guest).
/// </summary>
public sealed record CloudUser(string UserId, bool IsAnonymous, IReadOnlyList<string> ProviderIds, string? DisplayName = null)
{
    public bool Equals(CloudUser? other) =>
        other is not null && UserId == other.UserId && IsAnonymous == other.IsAnonymous && ProviderIds.SequenceEqual(other.ProviderIds)
        && DisplayName == other.DisplayName;

    public override int GetHashCode() => HashCode.Combine(UserId, IsAnonymous);
}
