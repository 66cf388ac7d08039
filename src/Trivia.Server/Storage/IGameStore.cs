namespace Trivia.Server.Storage;

/// <summary>
/// Everything the server keeps: users, their credentials and session tokens, player documents
/// with the ranking columns taken from them, and question reports. Times are Unix milliseconds.
/// </summary>
public interface IGameStore
{
    /// <summary>Creates the schema or brings it up to the current version.</summary>
    Task MigrateAsync(CancellationToken cancellationToken = default);

    Task<bool> IsHealthyAsync(CancellationToken cancellationToken = default);

    Task CreateUserAsync(string userId, bool isAnonymous, long now);

    Task<UserRecord?> FindUserAsync(string userId);

    Task<CredentialRecord?> FindCredentialAsync(string provider, string accountKey);

    /// <summary>
    /// Adds the credential to its user, which becomes a non-guest (created first when
    /// <paramref name="createUser"/>). False, and nothing changed, when the credential exists already.
    /// </summary>
    Task<bool> AddCredentialAsync(CredentialRecord credential, bool createUser, long now);

    Task AddTokenAsync(string tokenHash, string userId, long expiresAt);

    /// <summary>The user of an unexpired token and when it expires, or null.</summary>
    Task<(string UserId, long ExpiresAt)?> FindTokenAsync(string tokenHash, long now);

    Task RevokeTokenAsync(string tokenHash);

    /// <summary>
    /// Remembers a sign-in's nonce (its hash) until <paramref name="validUntil"/>; false when it is
    /// remembered already. Nonces whose time has passed are forgotten.
    /// </summary>
    Task<bool> UseNonceAsync(string nonceHash, long validUntil, long now);

    Task<StoredDocument?> GetDocumentAsync(string userId);

    /// <summary>
    /// Stores the document and returns its new version. With <paramref name="expectedVersion"/> the
    /// write happens only over that version (null when it is stale or missing); without, it
    /// creates or replaces.
    /// </summary>
    Task<long?> WriteDocumentAsync(string userId, string json, RankingFields ranking, long? expectedVersion, long now);

    /// <summary>
    /// Changes a stored document while no other write can touch it: <paramref name="change"/> gets it
    /// and returns the new document, or null to leave it as it is.
    /// </summary>
    Task<DocumentUpdate> UpdateDocumentAsync(string userId, long? expectedVersion,
        Func<StoredDocument, (string Json, RankingFields Ranking)?> change, long now);

    /// <summary>The best <paramref name="limit"/> players by ranking gold, ties by user id.</summary>
    Task<IReadOnlyList<RankingRow>> TopGoldAsync(int limit);

    /// <summary>The player's row and 1-based place in the gold ranking; null without a document.</summary>
    Task<(RankingRow Row, long Place)?> GoldPlaceAsync(string userId);

    Task AddReportAsync(string reportId, string? userId, string json, long now);
}

public sealed record UserRecord(string UserId, bool IsAnonymous, IReadOnlyList<string> Providers);

/// <summary>A sign-in credential: the account name is kept only as a key derived from it.</summary>
public sealed record CredentialRecord(string Provider, string AccountKey, string UserId, string PasswordHash);

public sealed record StoredDocument(string Json, long Version);

public enum DocumentUpdateStatus { Saved, Missing, Stale, Unchanged }

public sealed record DocumentUpdate(DocumentUpdateStatus Status, long Version = 0);

/// <summary>The document's values that the ranking shows, kept beside it in indexed columns.</summary>
public sealed record RankingFields(string PlayerName, long RankingGold, int Level, int CurrentAvatarId);

public sealed record RankingRow(string UserId, string PlayerName, long RankingGold, int Level, int CurrentAvatarId);
