using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Trivia.Server.Storage;

/// <summary>
/// The store in one SQLite file: nothing to install, for a single server instance. SQLite takes
/// one writer at a time, so writers queue in this process (without holding a thread) instead of
/// meeting a busy database; readers go on beside them in write-ahead-log mode.
/// </summary>
public sealed class SqliteGameStore(string databaseFile) : SqlGameStore(SqliteFactory.Instance.CreateDataSource(ConnectionString(databaseFile)))
{
    readonly SemaphoreSlim _writer = new(1, 1);

    static string ConnectionString(string databaseFile) => new SqliteConnectionStringBuilder
    {
        DataSource = databaseFile,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        // Another process on the same file still gets a wait rather than an error.
        DefaultTimeout = 10,
    }.ToString();

    protected override Task PrepareAsync(DbConnection connection, CancellationToken cancellationToken) =>
        ExecuteAsync(connection, null, "PRAGMA journal_mode = WAL");

    // In WAL mode NORMAL never corrupts the file; a power cut may lose the last commits, not the database.
    protected override async Task<DbConnection> OpenAsync(CancellationToken cancellationToken = default)
    {
        var connection = await base.OpenAsync(cancellationToken);
        await ExecuteAsync(connection, null, "PRAGMA synchronous = NORMAL");
        return connection;
    }

    protected override async Task<IAsyncDisposable?> WriterTurnAsync()
    {
        await _writer.WaitAsync();
        return new Turn(_writer);
    }

    sealed class Turn(SemaphoreSlim writer) : IAsyncDisposable
    {
        public ValueTask DisposeAsync()
        {
            writer.Release();
            return ValueTask.CompletedTask;
        }
    }
}
