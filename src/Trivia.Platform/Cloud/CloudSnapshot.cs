namespace Trivia.Platform.Cloud;

/// <summary>
/// A document as read: whether it exists, and its fields. Values are the store's own types:
/// long (integers), double, string, bool, null, and lists of these.
/// </summary>
public sealed record CloudSnapshot(bool Exists, IReadOnlyDictionary<string, object?> Data)
{
    public static readonly CloudSnapshot Missing = new(false, new Dictionary<string, object?>());
}
