using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Trivia.Server.Storage;

/// <summary>The store in one SQLite file: nothing to install, for a single server instance.</summary>
public sealed class SqliteGameStore(string databaseFile) : SqlGameStore(SqliteFactory.Instance.CreateDataSource(ConnectionString(databaseFile)))
{
    static string ConnectionString(string databaseFile) => new SqliteConnectionStringBuilder
    {
        DataSource = databaseFile,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        // Writers queue behind each other for up to this many seconds instead of failing at once.
        DefaultTimeout = 10,
    }.ToString();

    // Readers keep going while one writer writes.
    protected override Task PrepareAsync(DbConnection connection, CancellationToken cancellationToken) =>
        ExecuteAsync(connection, null, "PRAGMA journal_mode = WAL");
}
