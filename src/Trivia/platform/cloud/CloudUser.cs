namespace Trivia.Platform.Cloud;

/// <summary>A signed-in identity: its user id, whether it is a guest, and the providers linked to it.</summary>
public sealed record CloudUser(string UserId, bool IsAnonymous, IReadOnlyList<string> ProviderIds);
