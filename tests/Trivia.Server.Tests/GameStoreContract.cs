/*
 * Defines the storage rules that the SQLite and PostgreSQL stores must both satisfy, as tests
 * inherited by one subclass per engine. Before each test `InitializeAsync` asks the subclass for
 * an empty store and migrates it; afterwards `DisposeAsync` closes the store and then lets the
 * subclass remove the database. Tests reach the store only through the `Store` property, which
 * skips the test when the engine is unavailable. Times are plain numbers passed in as `now`, so
 * expiry is tested without waiting.
 */
using Trivia.Server.Storage;

namespace Trivia.Server.Tests;

/// <summary>The behaviour every store must have; each engine runs the same cases on a fresh, migrated database.</summary>
public abstract class GameStoreContract : IAsyncLifetime
{
    /// <summary>
    /// Null until `InitializeAsync` has run, and still null afterwards if the engine is missing.
    /// </summary>
    IGameStore? _store;

    /// <summary>A store on an empty database, or null with the reason the engine is not here.</summary>
    protected abstract Task<(IGameStore? Store, string? Missing)> OpenEmptyAsync();

    /// <summary>
    /// Removes what `OpenEmptyAsync` created. It is called only if a store was opened, and after
    /// that store was disposed.
    /// </summary>
    protected abstract Task DropAsync();

    /// <summary>
    /// The exception is thrown inside the test body, where `SkippableFact` reports it as a skip
    /// with the reason. A test marked with a plain `Fact` would fail instead.
    /// </summary>
    protected IGameStore Store => _store ?? throw new SkipException(_missing);

    string _missing = "";

    public async Task InitializeAsync()
    {
        (_store, var missing) = await OpenEmptyAsync();
        // Only recorded here; the skip itself happens when the test first asks for `Store`.
        _missing = missing ?? "";
        if (_store is not null) await _store.MigrateAsync();
    }

    public async Task DisposeAsync()
    {
        // The store is disposed before the drop so that it no longer uses the database being
        // removed.
        if (_store is IAsyncDisposable disposable) await disposable.DisposeAsync();
        if (_store is not null) await DropAsync();
    }

    /// <summary>
    /// The last two values are fixed at 3 and 1, and the ranking test expects them back in its
    /// `RankingRow`.
    /// </summary>
    static RankingFields Ranked(string name, long gold) => new(name, gold, 3, 1);

    [SkippableFact]
    public async Task Migrating_again_keeps_the_data()
    {
        await Store.CreateUserAsync("u1", isAnonymous: true, now: 1);
        // `InitializeAsync` has already migrated once, so this is a second run over a database
        // that holds a user.
        await Store.MigrateAsync();

        var user = (await Store.FindUserAsync("u1"))!;
        Assert.True(user.IsAnonymous);
        Assert.Empty(user.Providers);
        Assert.True(await Store.IsHealthyAsync());
    }

    [SkippableFact]
    public async Task A_credential_is_added_once_and_makes_its_guest_a_player()
    {
        await Store.CreateUserAsync("guest", isAnonymous: true, now: 1);

        Assert.True(await Store.AddCredentialAsync(new CredentialRecord("facebook.com", "key", "guest", "hash"), createUser: false, now: 2));
        // Provider and key together identify a credential. This pair is taken, so the call is
        // refused, and despite `createUser` no user "someone" may be left behind, as checked
        // below.
        Assert.False(await Store.AddCredentialAsync(new CredentialRecord("facebook.com", "key", "someone", "other"), createUser: true, now: 3));
        Assert.True(await Store.AddCredentialAsync(new CredentialRecord("apple.com", "key2", "fresh", "hash2"), createUser: true, now: 4));

        Assert.Equal(new CredentialRecord("facebook.com", "key", "guest", "hash"), await Store.FindCredentialAsync("facebook.com", "key"));
        // "key" exists only under facebook.com; a lookup that ignored the provider would find it.
        Assert.Null(await Store.FindCredentialAsync("apple.com", "key"));
        var linked = (await Store.FindUserAsync("guest"))!;
        Assert.False(linked.IsAnonymous);
        Assert.Equal(["facebook.com"], linked.Providers);
        Assert.Null(await Store.FindUserAsync("someone"));
        Assert.False((await Store.FindUserAsync("fresh"))!.IsAnonymous);
    }

    [SkippableFact]
    public async Task A_token_names_its_user_until_it_expires_or_is_revoked()
    {
        await Store.CreateUserAsync("u", isAnonymous: true, now: 1);
        await Store.AddTokenAsync("t1", "u", expiresAt: 100);
        await Store.AddTokenAsync("t2", "u", expiresAt: 100);

        // The expiry time is exclusive: a token expiring at 100 is good at 99 and gone at 100.
        Assert.Equal(("u", 100L), await Store.FindTokenAsync("t1", now: 99));
        Assert.Null(await Store.FindTokenAsync("t1", now: 100));
        await Store.RevokeTokenAsync("t2");
        // Time 50 is well before t2's expiry, so only the revocation can explain the null.
        Assert.Null(await Store.FindTokenAsync("t2", now: 50));
        Assert.Null(await Store.FindTokenAsync("unknown", now: 50));
    }

    [SkippableFact]
    public async Task A_nonce_is_used_once_until_its_time_passes()
    {
        Assert.True(await Store.UseNonceAsync("n1", validUntil: 100, now: 10));
        Assert.True(await Store.UseNonceAsync("n2", validUntil: 200, now: 10));

        // A refused attempt must not extend the nonce. Had this one moved the end from 100 to 150,
        // the reuse at 100 on the next line would fail.
        Assert.False(await Store.UseNonceAsync("n1", validUntil: 150, now: 99));
        Assert.True(await Store.UseNonceAsync("n1", validUntil: 300, now: 100));
        Assert.False(await Store.UseNonceAsync("n2", validUntil: 300, now: 199));
        Assert.False(await Store.UseNonceAsync("n1", validUntil: 400, now: 299));
        // n2 ran out at 200. The refused attempt at 199 asked for 300, which would still block it
        // at 299 had it been stored.
        Assert.True(await Store.UseNonceAsync("n2", validUntil: 400, now: 299));
    }

    [SkippableFact]
    public async Task Each_write_raises_the_version_and_a_stale_one_changes_nothing()
    {
        await Store.CreateUserAsync("u", isAnonymous: true, now: 1);

        Assert.Null(await Store.GetDocumentAsync("u"));
        // An expected version can't match a document that doesn't exist, so nothing is written,
        // and the next write still gets version 1.
        Assert.Null(await Store.WriteDocumentAsync("u", "{\"a\":0}", Ranked("A", 0), expectedVersion: 1, now: 1));
        Assert.Equal(1, await Store.WriteDocumentAsync("u", "{\"a\":1}", Ranked("A", 1), expectedVersion: null, now: 2));
        Assert.Equal(2, await Store.WriteDocumentAsync("u", "{\"a\":2}", Ranked("A", 2), expectedVersion: 1, now: 3));
        Assert.Null(await Store.WriteDocumentAsync("u", "{\"a\":3}", Ranked("A", 3), expectedVersion: 1, now: 4));
        // A null `expectedVersion` writes over whatever is there. The refused write before it used
        // up no number, so the version goes from 2 to 3.
        Assert.Equal(3, await Store.WriteDocumentAsync("u", "{\"a\":4}", Ranked("A", 4), expectedVersion: null, now: 5));

        Assert.Equal(new StoredDocument("{\"a\":4}", 3), await Store.GetDocumentAsync("u"));
    }

    [SkippableFact]
    public async Task Concurrent_updates_of_one_document_each_land_and_a_stale_or_missing_one_is_told()
    {
        await Store.CreateUserAsync("u", isAnonymous: true, now: 1);
        Assert.Equal(DocumentUpdateStatus.Missing, (await Store.UpdateDocumentAsync("u", null, stored => (stored.Json, Ranked("A", 0)), now: 1)).Status);
        // This write is version 1, which the count below starts from.
        await Store.WriteDocumentAsync("u", "", Ranked("A", 0), expectedVersion: null, now: 1);

        // Each update appends its number: none may be lost to another's read-modify-write.
        var updates = Enumerable.Range(0, 20).Select(i => Task.Run(() =>
            Store.UpdateDocumentAsync("u", null, stored => (stored.Json + i + ",", Ranked("A", i)), now: 2)));
        // Enumerating the lazy query here starts the updates, and `Task.Run` puts each on the
        // thread pool, so they can overlap even if a store does its work synchronously.
        var results = await Task.WhenAll(updates);

        Assert.All(results, result => Assert.Equal(DocumentUpdateStatus.Saved, result.Status));
        var final = (await Store.GetDocumentAsync("u"))!;
        // One initial write plus 20 updates.
        Assert.Equal(21, final.Version);
        // Updates may land in any order, so the numbers are sorted before comparing. A lost or
        // repeated append would change the list.
        Assert.Equal(Enumerable.Range(0, 20), final.Json.TrimEnd(',').Split(',').Select(int.Parse).Order());
        // Version 3 is behind 21: the callback's "x" is not stored, and the answer carries the
        // current version.
        Assert.Equal(new DocumentUpdate(DocumentUpdateStatus.Stale, 21), await Store.UpdateDocumentAsync("u", 3, stored => ("x", Ranked("A", 0)), now: 3));
        // A callback that returns null declines to write, so the version stays at 21 even though
        // the expected version matched.
        Assert.Equal(new DocumentUpdate(DocumentUpdateStatus.Unchanged, 21), await Store.UpdateDocumentAsync("u", 21, _ => null, now: 3));
        Assert.Equal(final, await Store.GetDocumentAsync("u"));
    }

    [SkippableFact]
    public async Task The_gold_ranking_is_best_first_with_ties_by_id_and_knows_each_place()
    {
        (string Id, long Gold)[] players = [("d", 50), ("b", 300), ("a", 50), ("c", 2_000_000_000_000), ("e", 0)];
        foreach (var (id, gold) in players)
        {
            await Store.CreateUserAsync(id, isAnonymous: true, now: 1);
            await Store.WriteDocumentAsync(id, "{}", Ranked("Name " + id, gold), expectedVersion: null, now: 1);
        }

        var top = await Store.TopGoldAsync(4);

        // "a" and "d" both have 50 and "d" was stored first, so only ordering ties by id puts "a"
        // ahead. The gold of "c" does not fit in 32 bits.
        Assert.Equal(["c", "b", "a", "d"], top.Select(row => row.UserId));
        Assert.Equal(new RankingRow("c", "Name c", 2_000_000_000_000, 3, 1), top[0]);
        // Tied players do not share a place: "c", "b" and "a" come before "d", matching the order
        // of the list.
        Assert.Equal(4, (await Store.GoldPlaceAsync("d"))!.Value.Place);
        Assert.Equal(5, (await Store.GoldPlaceAsync("e"))!.Value.Place);
        Assert.Equal(1, (await Store.GoldPlaceAsync("c"))!.Value.Place);
        Assert.Null(await Store.GoldPlaceAsync("nobody"));
    }

    [SkippableFact]
    public async Task Reports_are_kept_with_or_without_a_reporter()
    {
        await Store.CreateUserAsync("u", isAnonymous: true, now: 1);

        await Store.AddReportAsync("r1", "u", "{\"reason\":\"other\"}", now: 1);
        await Store.AddReportAsync("r2", null, "{\"reason\":\"unclear\"}", now: 2);
        // A report id can be used once. `ThrowsAnyAsync` accepts subclasses of `DbException`, so
        // each engine may throw its own type.
        await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() => Store.AddReportAsync("r1", null, "{}", now: 3));
    }
}

public sealed class SqliteGameStoreTests : GameStoreContract
{
    readonly string _folder = Directory.CreateTempSubdirectory("trivia-store-").FullName;

    protected override Task<(IGameStore? Store, string? Missing)> OpenEmptyAsync() =>
        Task.FromResult<(IGameStore?, string?)>((new SqliteGameStore(Path.Combine(_folder, "store.db")), null));

    protected override Task DropAsync()
    {
        // Pooled connections can keep the database file open after the store is done, which would
        // make deleting the folder fail on Windows. The call clears the pools of the whole
        // process.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }
}

/// <summary>Runs on the PostgreSQL named by TRIVIA_TEST_POSTGRES (a throw-away cluster: .ci/run starts one), each class in a database of its own.</summary>
public sealed class PostgresGameStoreTests : GameStoreContract
{
    public const string Variable = "TRIVIA_TEST_POSTGRES";
    /// <summary>
    /// xUnit creates an instance per test, so each test gets its own name. The "N" format gives
    /// only lower-case hex digits, so the name needs no quoting in SQL and PostgreSQL's folding to
    /// lower case leaves it equal to the one in the connection string.
    /// </summary>
    readonly string _database = "trivia_test_" + Guid.NewGuid().ToString("N");

    protected override async Task<(IGameStore? Store, string? Missing)> OpenEmptyAsync()
    {
        // An unset and an empty variable both count as no server.
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } server)
            return (null, $"PostgreSQL store tests skipped: set {Variable} to a connection string of a server to test against (.ci/run starts one)");
        await Admin(server, $"CREATE DATABASE {_database}");
        var connectionString = new Npgsql.NpgsqlConnectionStringBuilder(server) { Database = _database }.ToString();
        return (new PostgresGameStore(connectionString), null);
    }

    /// <summary>
    /// The variable is known to be set, as a store was opened. The connection goes to the server's
    /// own database because PostgreSQL can't drop the one a session is connected to, and FORCE ends
    /// sessions still open on it, such as pooled ones.
    /// </summary>
    protected override Task DropAsync() => Admin(Environment.GetEnvironmentVariable(Variable)!, $"DROP DATABASE {_database} WITH (FORCE)");

    /// <summary>
    /// Runs one statement on a connection of its own and outside a transaction, which CREATE
    /// DATABASE and DROP DATABASE require.
    /// </summary>
    static async Task Admin(string server, string sql)
    {
        await using var connection = new Npgsql.NpgsqlConnection(server);
        await connection.OpenAsync();
        await using var command = new Npgsql.NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
