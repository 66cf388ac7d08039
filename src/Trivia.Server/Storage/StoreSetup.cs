namespace Trivia.Server.Storage;

/// <summary>Picks the store from the settings and creates or migrates its schema before the server answers.</summary>
public sealed class StoreSetup(IGameStore store, ServerSettings settings, ILogger<StoreSetup> log) : IHostedService
{
    public static IGameStore Create(ServerSettings settings)
    {
        if (settings.PostgresConnectionString is { } connectionString) return new PostgresGameStore(connectionString);
        Directory.CreateDirectory(settings.DataFolder);
        return new SqliteGameStore(Path.Combine(settings.DataFolder, ServerSettings.DatabaseFileName));
    }

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await store.MigrateAsync(cancellationToken);
        // The connection string holds a password: only the engine and the folder are told.
        if (store is PostgresGameStore) log.LogInformation("Store: PostgreSQL, schema up to date");
        else log.LogInformation("Store: SQLite in {DataFolder}, schema up to date", settings.DataFolder);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
