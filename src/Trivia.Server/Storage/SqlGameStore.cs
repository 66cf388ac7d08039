/*
 * Implements the game store's operations as SQL commands, with the few engine differences left to
 * virtual members. A write takes the writer's turn, then a connection, then a transaction where
 * several statements must succeed together; reads skip the turn. These are released in reverse
 * order when the method ends, so the turn is given up last. The SQL goes through ExecuteAsync,
 * ScalarAsync or QueryAsync, which build their commands in Command. Uniqueness and version checks
 * are made inside the SQL or under a lock, so the rules hold between concurrent callers.
 */
using System.Data.Common;

namespace Trivia.Server.Storage;

/// <summary>
/// The store over plain ADO.NET: parameterised SQL that SQLite and PostgreSQL both run, one pooled
/// connection per call. The two engines differ only in what <see cref="SqliteGameStore"/> and
/// <see cref="PostgresGameStore"/> override.
/// </summary>
public abstract class SqlGameStore(DbDataSource dataSource) : IGameStore, IAsyncDisposable
{
    /// <summary>
    /// The order matters: RowOf reads these columns by position.
    /// </summary>
    const string RankingColumns = "user_id, player_name, ranking_gold, level, current_avatar_id";

    /// <summary>Run inside the migration's transaction first, so that two instances starting together migrate once.</summary>
    protected virtual string? MigrationLock => null;

    /// <summary>Settings the database file keeps, set before migrating.</summary>
    protected virtual Task PrepareAsync(DbConnection connection, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>A pooled connection, ready for use.</summary>
    protected virtual async Task<DbConnection> OpenAsync(CancellationToken cancellationToken = default) =>
        await dataSource.OpenConnectionAsync(cancellationToken);

    /// <summary>What locks a row read for an update until the transaction ends, where the engine needs it.</summary>
    protected virtual string LockForUpdate => "";

    /// <summary>Held around every write: an engine with one writer at a time queues writers here rather than inside itself.</summary>
    protected virtual Task<IAsyncDisposable?> WriterTurnAsync() => Task.FromResult<IAsyncDisposable?>(null);

    /// <summary>
    /// Can be run at each start: an up-to-date database skips the loop and commits nothing new.
    /// </summary>
    public async Task MigrateAsync(CancellationToken cancellationToken = default)
    {
        // The turn is taken before the connection, so a waiting writer does not occupy a pooled
        // one. The base class returns null here, which await using accepts and ignores.
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync(cancellationToken);
        await PrepareAsync(connection, cancellationToken);
        await ExecuteAsync(connection, null, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        // The steps and their version rows commit together, so a failing step leaves the schema at
        // the version it had.
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        if (MigrationLock is { } lockSql) await ExecuteAsync(connection, transaction, lockSql);
        // Read after the lock, because a count read earlier could miss steps another instance has
        // just committed and run them twice. An empty table gives 0, which starts at the first
        // step.
        var applied = Convert.ToInt32(await ScalarAsync(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version"));
        for (var step = applied; step < Schema.Steps.Count; step++)
        {
            await ExecuteAsync(connection, transaction, Schema.Steps[step]);
            await ExecuteAsync(connection, transaction, "INSERT INTO schema_version (version) VALUES (@v)", ("v", step + 1));
        }
        await transaction.CommitAsync(cancellationToken);
    }

    /// <summary>
    /// A database error means unhealthy and is not thrown; other exceptions, such as cancellation,
    /// reach the caller. The token covers opening the connection, not the query.
    /// </summary>
    public async Task<bool> IsHealthyAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            await using var connection = await OpenAsync(cancellationToken);
            return Convert.ToInt32(await ScalarAsync(connection, null, "SELECT 1")) == 1;
        }
        catch (DbException)
        {
            return false;
        }
    }

    public async Task CreateUserAsync(string userId, bool isAnonymous, long now)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        await InsertUser(connection, null, userId, isAnonymous, now);
    }

    public async Task<UserRecord?> FindUserAsync(string userId)
    {
        await using var connection = await OpenAsync();
        var anonymous = await ScalarAsync(connection, null, "SELECT is_anonymous FROM users WHERE user_id = @u", ("u", userId));
        // The column is NOT NULL, so null can only mean that there is no such user.
        if (anonymous is null) return null;
        var providers = await QueryAsync(connection, "SELECT provider FROM credentials WHERE user_id = @u ORDER BY provider",
            reader => reader.GetString(0), ("u", userId));
        return new UserRecord(userId, Convert.ToInt32(anonymous) == 1, providers);
    }

    public async Task<CredentialRecord?> FindCredentialAsync(string provider, string accountKey)
    {
        await using var connection = await OpenAsync();
        var found = await QueryAsync(connection, "SELECT user_id, password_hash FROM credentials WHERE provider = @p AND account_key = @k",
            reader => new CredentialRecord(provider, accountKey, reader.GetString(0), reader.GetString(1)), ("p", provider), ("k", accountKey));
        return found.SingleOrDefault();
    }

    /// <summary>
    /// The user is written before the credential because credentials.user_id refers to users.
    /// </summary>
    public async Task<bool> AddCredentialAsync(CredentialRecord credential, bool createUser, long now)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (createUser) await InsertUser(connection, transaction, credential.UserId, isAnonymous: false, now);
        else await ExecuteAsync(connection, transaction, "UPDATE users SET is_anonymous = 0 WHERE user_id = @u", ("u", credential.UserId));
        var added = await ExecuteAsync(connection, transaction,
            "INSERT INTO credentials (provider, account_key, user_id, password_hash) VALUES (@p, @k, @u, @h) ON CONFLICT (provider, account_key) DO NOTHING",
            ("p", credential.Provider), ("k", credential.AccountKey), ("u", credential.UserId), ("h", credential.PasswordHash));
        // Zero rows means the provider and account key were already taken. The rollback also
        // undoes the user just inserted or the guest flag just cleared, which keeps the promise
        // that false changes nothing.
        if (added == 0)
        {
            await transaction.RollbackAsync();
            return false;
        }
        await transaction.CommitAsync();
        return true;
    }

    public async Task AddTokenAsync(string tokenHash, string userId, long expiresAt)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        await ExecuteAsync(connection, null, "INSERT INTO tokens (token_hash, user_id, expires_at) VALUES (@h, @u, @e)",
            ("h", tokenHash), ("u", userId), ("e", expiresAt));
    }

    public async Task<(string UserId, long ExpiresAt)?> FindTokenAsync(string tokenHash, long now)
    {
        await using var connection = await OpenAsync();
        // A token ends at its expiry time exactly: with expires_at 1000 it is found at 999 and no
        // longer at 1000.
        var found = await QueryAsync(connection, "SELECT user_id, expires_at FROM tokens WHERE token_hash = @h AND expires_at > @n",
            reader => (reader.GetString(0), Convert.ToInt64(reader.GetValue(1))), ("h", tokenHash), ("n", now));
        // The pattern tells a missing row from a found one. SingleOrDefault would give a tuple of
        // defaults instead of null, as tuples are value types.
        return found is [var token] ? token : null;
    }

    public async Task RevokeTokenAsync(string tokenHash)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        await ExecuteAsync(connection, null, "DELETE FROM tokens WHERE token_hash = @h", ("h", tokenHash));
    }

    /// <summary>
    /// The insert itself is the test: the primary key lets one of two simultaneous calls add the
    /// row and get true, while the other affects no row and gets false.
    /// </summary>
    public async Task<bool> UseNonceAsync(string nonceHash, long validUntil, long now)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        // Expired rows go first, so a nonce remembered until 1000 counts as new again from 1000
        // on.
        await ExecuteAsync(connection, null, "DELETE FROM used_nonces WHERE valid_until <= @n", ("n", now));
        return await ExecuteAsync(connection, null,
            "INSERT INTO used_nonces (nonce_hash, valid_until) VALUES (@h, @v) ON CONFLICT (nonce_hash) DO NOTHING", ("h", nonceHash), ("v", validUntil)) == 1;
    }

    public async Task<StoredDocument?> GetDocumentAsync(string userId)
    {
        await using var connection = await OpenAsync();
        var found = await QueryAsync(connection, "SELECT document, version FROM players WHERE user_id = @u",
            reader => new StoredDocument(reader.GetString(0), Convert.ToInt64(reader.GetValue(1))), ("u", userId));
        return found.SingleOrDefault();
    }

    /// <summary>
    /// Check and write are a single statement, so no transaction is needed. With version 4 stored,
    /// a write expecting 4 returns 5, and a second one still expecting 4 matches no row and returns
    /// null. Without an expected version, a first write returns 1 and later ones add 1 to the
    /// stored version.
    /// </summary>
    public async Task<long?> WriteDocumentAsync(string userId, string json, RankingFields ranking, long? expectedVersion, long now)
    {
        const string Set = "player_name = @n, ranking_gold = @g, level = @l, current_avatar_id = @a, updated_at = @t";
        var sql = expectedVersion is null
            ? $"""
              INSERT INTO players (user_id, document, version, player_name, ranking_gold, level, current_avatar_id, updated_at)
              VALUES (@u, @d, 1, @n, @g, @l, @a, @t)
              ON CONFLICT (user_id) DO UPDATE SET document = excluded.document, version = players.version + 1,
                  player_name = excluded.player_name, ranking_gold = excluded.ranking_gold, level = excluded.level,
                  current_avatar_id = excluded.current_avatar_id, updated_at = excluded.updated_at
              RETURNING version
              """
            : $"UPDATE players SET document = @d, version = version + 1, {Set} WHERE user_id = @u AND version = @v RETURNING version";
        List<(string, object?)> parameters = [("u", userId), ("d", json), ("n", ranking.PlayerName), ("g", ranking.RankingGold),
            ("l", ranking.Level), ("a", ranking.CurrentAvatarId), ("t", now)];
        if (expectedVersion is { } expected) parameters.Add(("v", expected));
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        var version = await ScalarAsync(connection, null, sql, [.. parameters]);
        return version is null ? null : Convert.ToInt64(version);
    }

    /// <summary>
    /// Reads, changes and writes under one transaction. The early returns leave without a commit,
    /// so disposing of the transaction ends it with nothing changed; an exception from the callback
    /// has the same effect.
    /// </summary>
    public async Task<DocumentUpdate> UpdateDocumentAsync(string userId, long? expectedVersion,
        Func<StoredDocument, (string Json, RankingFields Ranking)?> change, long now)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // The lock suffix, or the writer's turn on an engine that queues its writers, keeps the
        // row unchanged until the commit. That is why the UPDATE below needs no version condition.
        var found = await QueryAsync(connection, transaction, $"SELECT document, version FROM players WHERE user_id = @u{LockForUpdate}",
            reader => new StoredDocument(reader.GetString(0), Convert.ToInt64(reader.GetValue(1))), ("u", userId));
        if (found is not [var stored]) return new DocumentUpdate(DocumentUpdateStatus.Missing);
        // Stale carries the current version: expecting 6 when 7 is stored returns 7. A null
        // expectation skips this check.
        if (expectedVersion is { } expected && expected != stored.Version) return new DocumentUpdate(DocumentUpdateStatus.Stale, stored.Version);
        // The callback runs while the turn and any row lock are held, so a slow one holds up other
        // writers. Its null result fails the pattern and becomes Unchanged.
        if (change(stored) is not var (json, ranking)) return new DocumentUpdate(DocumentUpdateStatus.Unchanged, stored.Version);
        await ExecuteAsync(connection, transaction,
            "UPDATE players SET document = @d, version = @v, player_name = @n, ranking_gold = @g, level = @l, current_avatar_id = @a, updated_at = @t WHERE user_id = @u",
            ("u", userId), ("d", json), ("v", stored.Version + 1), ("n", ranking.PlayerName), ("g", ranking.RankingGold),
            ("l", ranking.Level), ("a", ranking.CurrentAvatarId), ("t", now));
        await transaction.CommitAsync();
        return new DocumentUpdate(DocumentUpdateStatus.Saved, stored.Version + 1);
    }

    public async Task<IReadOnlyList<RankingRow>> TopGoldAsync(int limit)
    {
        await using var connection = await OpenAsync();
        // The user id settles ties, so equal gold gives the same order on each call.
        // GoldPlaceAsync counts by the same rule, and the two must change together.
        return await QueryAsync(connection, $"SELECT {RankingColumns} FROM players ORDER BY ranking_gold DESC, user_id LIMIT @n", RowOf, ("n", limit));
    }

    public async Task<(RankingRow Row, long Place)?> GoldPlaceAsync(string userId)
    {
        await using var connection = await OpenAsync();
        var found = await QueryAsync(connection, $"SELECT {RankingColumns} FROM players WHERE user_id = @u", RowOf, ("u", userId));
        if (found is not [var row]) return null;
        // Two range scans of the ranking index: players with more gold, then ties ahead by id.
        var ahead = await ScalarAsync(connection, null,
            "SELECT (SELECT COUNT(*) FROM players WHERE ranking_gold > @g) + (SELECT COUNT(*) FROM players WHERE ranking_gold = @g AND user_id < @u)",
            ("g", row.RankingGold), ("u", userId));
        // The place is the number of players ahead plus one. With a at 500 gold and b, c and d at
        // 300, c has one richer player and one tie with a smaller id, so its place is 3.
        return (row, Convert.ToInt64(ahead) + 1);
    }

    public async Task AddReportAsync(string reportId, string? userId, string json, long now)
    {
        await using var turn = await WriterTurnAsync();
        await using var connection = await OpenAsync();
        // A null user id is stored as SQL NULL, which this column allows for reports sent without
        // a session.
        await ExecuteAsync(connection, null, "INSERT INTO reports (report_id, user_id, report, created_at) VALUES (@r, @u, @j, @t)",
            ("r", reportId), ("u", userId), ("j", json), ("t", now));
    }

    /// <summary>
    /// The store owns the data source it was constructed with, so disposing of the store ends its
    /// use of the database.
    /// </summary>
    public ValueTask DisposeAsync() => dataSource.DisposeAsync();

    /// <summary>
    /// With a null transaction the insert stands alone; AddCredentialAsync passes its own so that
    /// the user can be rolled back. The flag is sent as 1 or 0 to suit the SMALLINT column, and
    /// FindUserAsync compares it with 1.
    /// </summary>
    static Task InsertUser(DbConnection connection, DbTransaction? transaction, string userId, bool isAnonymous, long now) =>
        ExecuteAsync(connection, transaction, "INSERT INTO users (user_id, is_anonymous, created_at) VALUES (@u, @a, @t)",
            ("u", userId), ("a", isAnonymous ? 1 : 0), ("t", now));

    /// <summary>
    /// Integers are converted rather than cast because the engines return different types: SQLite
    /// gives 64-bit values even for INTEGER columns.
    /// </summary>
    static RankingRow RowOf(DbDataReader reader) => new(reader.GetString(0), reader.GetString(1), Convert.ToInt64(reader.GetValue(2)),
        Convert.ToInt32(reader.GetValue(3)), Convert.ToInt32(reader.GetValue(4)));

    /// <summary>
    /// Returns the number of affected rows, which AddCredentialAsync and UseNonceAsync use to tell
    /// an insert from a conflict.
    /// </summary>
    protected static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        var value = await command.ExecuteScalarAsync();
        // No row and a SQL NULL both come back as null, so a caller that reads null as "not found"
        // must select a column that cannot be NULL.
        return value is DBNull ? null : value;
    }

    static Task<List<T>> QueryAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters) =>
        QueryAsync(connection, null, sql, read, parameters);

    /// <summary>
    /// Loads the rows into a list before returning, so the reader is closed and the connection is
    /// free for the next command. The read callback gets the reader already placed on a row and
    /// must not advance it.
    /// </summary>
    static async Task<List<T>> QueryAsync<T>(DbConnection connection, DbTransaction? transaction, string sql, Func<DbDataReader, T> read,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// The caller disposes of the command. Values travel as parameters and never become part of the
    /// SQL text; names are given without the @ that the SQL uses.
    /// </summary>
    static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // A command on a connection with an open transaction has to carry it, or SQLite's provider
        // refuses to run it.
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET expects DBNull for a SQL NULL, not a plain null reference.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
