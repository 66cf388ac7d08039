using Npgsql;

namespace Trivia.Server.Storage;

/// <summary>The store on PostgreSQL, which several server instances can share.</summary>
public sealed class PostgresGameStore(string connectionString) : SqlGameStore(NpgsqlDataSource.Create(Tuned(connectionString)))
{
    // Any fixed number: the instances of this server agree on it.
    protected override string MigrationLock => "SELECT pg_advisory_xact_lock(151515)";

    protected override string LockForUpdate => " FOR UPDATE";

    // The server runs a handful of statements over and over and keeps no session state: prepared
    // once per connection, and no reset when a connection goes back to the pool. The operator's
    // own values in the connection string win.
    static string Tuned(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (!connectionString.Contains("Max Auto Prepare", StringComparison.OrdinalIgnoreCase)) builder.MaxAutoPrepare = 32;
        if (!connectionString.Contains("No Reset On Close", StringComparison.OrdinalIgnoreCase)) builder.NoResetOnClose = true;
        return builder.ConnectionString;
    }
}
