namespace Trivia.Platform.Cloud;

/// <summary>A signed-in identity: its user id, whether it is a guest, and the providers linked to it.</summary>
public sealed record CloudUser(string UserId, bool IsAnonymous, IReadOnlyList<string> ProviderIds)
{
    public bool Equals(CloudUser? other) =>
        other is not null && UserId == other.UserId && IsAnonymous == other.IsAnonymous && ProviderIds.SequenceEqual(other.ProviderIds);

    public override int GetHashCode() => HashCode.Combine(UserId, IsAnonymous);
}
