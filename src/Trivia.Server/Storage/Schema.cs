/*
 * Holds the SQL that builds the database, as an ordered list that SqlGameStore.MigrateAsync works
 * through. A step's position is its identity: the step at index i is recorded as version i + 1,
 * and a database resumes at the index equal to its highest recorded version.
 */
namespace Trivia.Server.Storage;

/// <summary>
/// The schema's steps, oldest first; the store records how many it has applied in
/// schema_version. Plain types that SQLite and PostgreSQL read alike; never edit a shipped step,
/// add one.
/// </summary>
static class Schema
{
    /// <summary>
    /// A new step belongs at the end. A database at version 2 has run both of these; were a step
    /// inserted between them, the used_nonces step would move to index 2 and run again, failing
    /// because its table exists. The order of players_gold_ranking matches the ranking query's
    /// sort, gold descending and then user id, so the best rows can be read straight from the
    /// index.
    /// </summary>
    public static readonly IReadOnlyList<string> Steps =
    [
        """
        CREATE TABLE users (
            user_id TEXT PRIMARY KEY,
            is_anonymous SMALLINT NOT NULL,
            created_at BIGINT NOT NULL);
        CREATE TABLE credentials (
            provider TEXT NOT NULL,
            account_key TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES users (user_id),
            password_hash TEXT NOT NULL,
            PRIMARY KEY (provider, account_key));
        CREATE INDEX credentials_user ON credentials (user_id);
        CREATE TABLE tokens (
            token_hash TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users (user_id),
            expires_at BIGINT NOT NULL);
        CREATE INDEX tokens_expiry ON tokens (expires_at);
        CREATE TABLE players (
            user_id TEXT PRIMARY KEY REFERENCES users (user_id),
            document TEXT NOT NULL,
            version BIGINT NOT NULL,
            player_name TEXT NOT NULL,
            ranking_gold BIGINT NOT NULL,
            level INTEGER NOT NULL,
            current_avatar_id INTEGER NOT NULL,
            updated_at BIGINT NOT NULL);
        CREATE INDEX players_gold_ranking ON players (ranking_gold DESC, user_id);
        CREATE TABLE reports (
            report_id TEXT PRIMARY KEY,
            user_id TEXT,
            report TEXT NOT NULL,
            created_at BIGINT NOT NULL);
        """,
        """
        CREATE TABLE used_nonces (
            nonce_hash TEXT PRIMARY KEY,
            valid_until BIGINT NOT NULL);
        CREATE INDEX used_nonces_expiry ON used_nonces (valid_until);
        """,
    ];
}
