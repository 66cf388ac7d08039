/*
 * Creates a throwaway database for one load run and removes it afterwards. Sqlite and Postgres
 * follow the same steps: make an empty database, migrate it through the game's own store class,
 * bulk-load rows computed by Seed, and return the store with the server arguments that point to
 * it. Seed depends on the row number alone, so both engines hold the same players and any player's
 * id can be worked out again without a query. DisposeAsync closes the store and then runs the
 * clean-up that the factory supplied.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Npgsql;
using NpgsqlTypes;
using Trivia.Server;
using Trivia.Server.Storage;

namespace Trivia.ServerLoad;

/// <summary>
/// A store for one run: a fresh SQLite file or PostgreSQL database, migrated, with a field of
/// seeded players (users with documents, gold falling off like a real board's) bulk-loaded.
/// </summary>
sealed class SeededStore : IAsyncDisposable
{
    /// <summary>
    /// Shared by all seeded players. It is pasted between single quotes into the SQLite statement,
    /// so it must not contain one.
    /// </summary>
    const string Document = """{"playerName":"Seeded","level":5}""";

    /// <summary>
    /// Deletes the folder or drops the database; it needs the store to be closed first.
    /// </summary>
    readonly Func<Task> _drop;

    SeededStore(string engine, IGameStore store, IReadOnlyList<string> serverArguments, Func<Task> drop)
    {
        Engine = engine;
        Store = store;
        ServerArguments = serverArguments;
        _drop = drop;
    }

    public string Engine { get; }
    public IGameStore Store { get; }
    /// <summary>What the server is started with to use this store.</summary>
    public IReadOnlyList<string> ServerArguments { get; }

    public static async Task<SeededStore> Sqlite(int rows)
    {
        var folder = Directory.CreateTempSubdirectory("trivia-load-").FullName;
        // The server is given only the folder, so the file must carry the name it looks for there.
        var file = Path.Combine(folder, ServerSettings.DatabaseFileName);
        var store = new SqliteGameStore(file);
        await store.MigrateAsync();
        await using (var connection = new SqliteConnection($"Data Source={file}"))
        {
            await connection.OpenAsync();
            // One transaction for all rows: otherwise SQLite would commit each insert by itself,
            // which is far slower. The commands are created after it begins, because CreateCommand
            // hands them the connection's current transaction and running them without it would
            // throw.
            await using var transaction = connection.BeginTransaction();
            var user = Insert(connection, "INSERT INTO users (user_id, is_anonymous, created_at) VALUES ($u, 1, 0)", "$u");
            // There is no column list, so the eight values must follow the table's own column
            // order, and adding a column to the table breaks this statement.
            var player = Insert(connection, $"INSERT INTO players VALUES ($u, '{Document}', 1, $n, $g, 5, $a, 0)", "$u", "$n", "$g", "$a");
            for (var row = 0; row < rows; row++)
            {
                var (id, name, gold, avatar) = Seed(row);
                Run(user, id);
                Run(player, id, name, gold, avatar);
            }
            // Without the commit, disposing the transaction would roll all the rows back.
            await transaction.CommitAsync();
        }
        return new SeededStore("SQLite", store, ["--data", folder], () =>
        {
            // Pooled connections keep the file open after they are closed, which can make deleting
            // the folder fail on systems that lock open files. This clears the pools of the whole
            // process.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
            return Task.CompletedTask;
        });
    }

    public static async Task<SeededStore> Postgres(string server, int rows)
    {
        // A database name cannot be a parameter, so it is pasted into the SQL. The "N" format
        // leaves only hexadecimal digits, which need no quoting, and the 44 characters stay below
        // PostgreSQL's limit of 63.
        var database = "trivia_load_" + Guid.NewGuid().ToString("N");
        await Admin(server, $"CREATE DATABASE {database}");
        var connectionString = new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString();
        var store = new PostgresGameStore(connectionString);
        await store.MigrateAsync();
        await using (var connection = new NpgsqlConnection(connectionString))
        {
            await connection.OpenAsync();
            // Binary COPY does not convert values: each row must write its columns in the listed
            // order and with the column's exact type, hence the casts to short and long.
            await using (var users = await connection.BeginBinaryImportAsync("COPY users (user_id, is_anonymous, created_at) FROM STDIN (FORMAT BINARY)"))
            {
                for (var row = 0; row < rows; row++)
                {
                    await users.StartRowAsync();
                    await users.WriteAsync(Seed(row).Id, NpgsqlDbType.Text);
                    await users.WriteAsync((short)1, NpgsqlDbType.Smallint);
                    await users.WriteAsync(0L, NpgsqlDbType.Bigint);
                }
                // An importer disposed without this call cancels the copy and keeps no rows. The
                // block also ends here because a connection can run only one COPY at a time.
                await users.CompleteAsync();
            }
            await using (var players = await connection.BeginBinaryImportAsync(
                "COPY players (user_id, document, version, player_name, ranking_gold, level, current_avatar_id, updated_at) FROM STDIN (FORMAT BINARY)"))
            {
                for (var row = 0; row < rows; row++)
                {
                    // Gives the same id as the users loop did for this row, which ties the two
                    // tables together.
                    var (id, name, gold, avatar) = Seed(row);
                    await players.StartRowAsync();
                    await players.WriteAsync(id, NpgsqlDbType.Text);
                    await players.WriteAsync(Document, NpgsqlDbType.Text);
                    await players.WriteAsync(1L, NpgsqlDbType.Bigint);
                    await players.WriteAsync(name, NpgsqlDbType.Text);
                    await players.WriteAsync(gold, NpgsqlDbType.Bigint);
                    await players.WriteAsync(5, NpgsqlDbType.Integer);
                    await players.WriteAsync(avatar, NpgsqlDbType.Integer);
                    await players.WriteAsync(0L, NpgsqlDbType.Bigint);
                }
                await players.CompleteAsync();
            }
            // Gives the planner fresh statistics and does the vacuuming now, so that the reads
            // measured next do not depend on when autovacuum gets to the new table. VACUUM cannot
            // run inside a transaction, so it is sent on its own.
            await using var analyze = new NpgsqlCommand("VACUUM ANALYZE players", connection);
            await analyze.ExecuteNonQueryAsync();
        }
        return new SeededStore("PostgreSQL", store, ["--ConnectionStrings:Postgres=" + connectionString], async () =>
        {
            // Closes this process's idle connections; FORCE then ends any session still attached,
            // which would otherwise make the drop fail.
            NpgsqlConnection.ClearAllPools();
            await Admin(server, $"DROP DATABASE {database} WITH (FORCE)");
        });
    }

    /// <summary>The store's own ranking reads, uncached: the top 100, and the place of a player near the bottom.</summary>
    public async Task<(double TopP50, double TopP99, double PlaceP50, double PlaceP99)> MeasureRankingReads(int rows)
    {
        // Twenty reads go untimed, so that first-call costs stay out of the figures.
        for (var i = 0; i < 20; i++) await Store.TopGoldAsync(100);
        var top = await Times(300, () => Store.TopGoldAsync(100));
        // The last row has the least gold: with 1,000,000 rows it is seed00999999 with about
        // 6,363, against 5,000,000 for row 0.
        var bottom = Seed(rows - 1).Id;
        var place = await Times(50, () => Store.GoldPlaceAsync(bottom));
        return (top.P50, top.P99, place.P50, place.P99);
    }

    public async ValueTask DisposeAsync()
    {
        // The store goes before its data, so that it holds nothing open when the database is
        // removed.
        if (Store is IAsyncDisposable disposable) await disposable.DisposeAsync();
        await _drop();
    }

    /// <summary>
    /// Runs the reads one after another, so the times contain no waiting for each other. It needs
    /// at least one run.
    /// </summary>
    static async Task<(double P50, double P99)> Times(int runs, Func<Task> read)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var started = Stopwatch.GetTimestamp();
            await read();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        // 300 runs take the sorted times at index 150 and 296. With 50 runs, 49.5 rounds up to 50,
        // so the p99 is index 49, the slowest read.
        return (times[runs / 2], times[(int)Math.Ceiling(runs * 0.99) - 1]);
    }

    // Gold falls off with the rank; every seeded player has a different name and id.
    static (string Id, string Name, long Gold, int Avatar) Seed(int row) =>
        ($"seed{row:D8}", $"Seeded {row}", (long)(5_000_000 * Math.Exp(-row / 150_000.0)), row % 16);

    /// <summary>
    /// Prepared once with named but empty parameters, so that each row only has to fill in values.
    /// </summary>
    static SqliteCommand Insert(SqliteConnection connection, string sql, params string[] names)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in names) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    static void Run(SqliteCommand command, params object[] values)
    {
        // Values are matched by position with the names given to Insert, so both must be in the
        // same order.
        for (var i = 0; i < values.Length; i++) command.Parameters[i].Value = values[i];
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Connects to the database named in the server's own connection string, since a database
    /// cannot be created or dropped from a connection to itself.
    /// </summary>
    static async Task Admin(string server, string sql)
    {
        await using var connection = new NpgsqlConnection(server);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
