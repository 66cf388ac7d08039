using System.Globalization;
using Microsoft.Data.Sqlite;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Questions;

/// <summary>
/// The question database, read from the data folder: the packaged file is copied there when the
/// copy is missing or older, or when the copy cannot be opened or holds other tables or row counts
/// than the package's.
/// </summary>
public sealed class QuestionDbConnection : IDisposable
{
    readonly SqliteConnection _connection;
    readonly RowidSampler _sampler;

    QuestionDbConnection(SqliteConnection connection, Trivia.Platform.Runtime.Random random)
    {
        _connection = connection;
        _sampler = new RowidSampler(connection, random);
    }

    /// <summary>Throws <see cref="SqliteException"/> or <see cref="IOException"/> when no usable database exists.</summary>
    /// <param name="random">The source of the random draws.</param>
    public static QuestionDbConnection Open(PackageFolder package, DataFolder data, string fileName, Trivia.Platform.Runtime.Random random)
    {
        var path = data.FullPath(fileName) ?? throw new IOException($"\"{fileName}\" is not a file of the data folder");
        if (IsPackageNewer(package, data, fileName)) data.CopyFrom(package, fileName, fileName);
        var packaged = PackagedShape(package, fileName);
        try
        {
            var connection = Connect(path);
            // A copy that opens may still be empty, cut short or of another schema, whatever its date.
            var mismatch = QuestionDbShape.Read(connection).Mismatch(packaged);
            if (mismatch is null || packaged is null) return new QuestionDbConnection(connection, random);
            connection.Dispose();
            Log.Warning($"The data-folder copy of {fileName} does not match the package's ({mismatch}); copying it from the package again");
        }
        catch (SqliteException e) when (package.Exists(fileName))
        {
            // A damaged copy would never be replaced otherwise: the package is not newer than it.
            Log.Warning($"The data-folder copy of {fileName} cannot be opened ({e.Message}); copying it from the package again");
        }
        if (!data.CopyFrom(package, fileName, fileName)) throw new IOException($"{fileName} could not be copied from the package");
        return new QuestionDbConnection(Connect(path), random);
    }

    // The shape of the package's own database, or null when it has none that opens.
    static QuestionDbShape? PackagedShape(PackageFolder package, string fileName)
    {
        if (package.FullPath(fileName) is not { } path || !File.Exists(path)) return null;
        try
        {
            using var connection = Connect(path);
            return QuestionDbShape.Read(connection);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// The rows of a query, each a map from column name to its value as text (null for SQL NULL).
    /// A failing query is logged and gives no rows.
    /// </summary>
    public List<Dictionary<string, string?>> Query(QuestionQuery query)
    {
        try
        {
            if (query.Draw is { } draw && _sampler.TryDraw(query.Table, draw) is { } drawn) return drawn;
            using var command = _connection.CreateCommand();
            command.CommandText = query.Sql;
            foreach (var (name, value) in query.Parameters) command.Parameters.AddWithValue(name, value);
            return ReadRows(command);
        }
        catch (SqliteException e)
        {
            Log.Error($"Question query failed ({e.Message}): {query}");
            return [];
        }
    }

    internal static List<Dictionary<string, string?>> ReadRows(SqliteCommand command)
    {
        var rows = new List<Dictionary<string, string?>>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var row = new Dictionary<string, string?>(reader.FieldCount, StringComparer.Ordinal);
            for (var i = 0; i < reader.FieldCount; i++)
                row[reader.GetName(i)] = reader.IsDBNull(i) ? null : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        return rows;
    }

    public void Dispose() => _connection.Dispose();

    static bool IsPackageNewer(PackageFolder package, DataFolder data, string fileName) =>
        package.LastWriteTimeUtc(fileName) is { } packaged
        && (data.LastWriteTimeUtc(fileName) is not { } copied || packaged > copied);

    // Read only and unpooled: nothing keeps the file open once the game screen is gone.
    static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Opening is lazy: reading the schema is what tells a damaged file apart.
            using var probe = connection.CreateCommand();
            probe.CommandText = "SELECT count(*) FROM sqlite_master;";
            probe.ExecuteScalar();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
