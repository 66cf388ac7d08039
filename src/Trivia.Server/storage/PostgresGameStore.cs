using Npgsql;

namespace Trivia.Server.Storage;

/// <summary>The store on PostgreSQL, which several server instances can share.</summary>
public sealed class PostgresGameStore(string connectionString) : SqlGameStore(NpgsqlDataSource.Create(connectionString))
{
    // Any fixed number: the instances of this server agree on it.
    protected override string MigrationLock => "SELECT pg_advisory_xact_lock(151515)";

    protected override string LockForUpdate => " FOR UPDATE";
}
