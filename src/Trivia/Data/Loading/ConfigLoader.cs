using System.Text.Json;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Data.Loading;

/// <summary>
/// Loads a designer record from config/&lt;Record&gt;.json: a copy in the data folder when a designer
/// put one there, else the package's, else the copy built into the game. A file that cannot be
/// read is passed over for the next with one log line, so every screen keeps the shipped tuning;
/// a wrong field keeps only that field's default.
/// </summary>
public sealed class ConfigLoader(PackageFolder package, Resources resources, DataFolder? data = null)
{
    static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The app's copy of the record: a registered one (tests register their own), else loaded on
    /// first use, with <paramref name="adjust"/> applied (an environment's overrides), and shared afterwards.
    /// </summary>
    public static T Get<T>(App app, Func<T, T>? adjust = null) where T : class, new()
    {
        if (app.Services.TryGet(out T record)) return record;
        var loaded = new ConfigLoader(PackageFolder.For(app), Resources.For(app), DataFolder.For(app)).Load<T>();
        return app.Services.Register(adjust is null ? loaded : adjust(loaded));
    }

    public T Load<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        var file = $"config/{name}.json";
        string? passedOver = null;
        foreach (var source in Sources(file))
        {
            var record = new T();
            var problem = source.Text is null ? source.Unread : Fill(record, source.Text, file, name);
            if (problem is null)
            {
                if (passedOver is not null) Log.Error($"Configuration file {file} {passedOver}; {source.Copy} is used");
                return record;
            }
            passedOver = (passedOver is null ? "" : passedOver + ", ") + $"{problem} in the {source.Where}";
        }
        Log.Error($"Configuration file {file} {passedOver}; {name} keeps its defaults");
        return new T();
    }

    sealed record Source(string Where, string Copy, string? Text, string Unread);

    // A data folder without the file is the usual case and goes unmentioned.
    IEnumerable<Source> Sources(string file)
    {
        if (data is not null && data.Exists(file)) yield return From("data folder", "the data folder's copy", data, file);
        yield return From("package", "the package's copy", package, file);
        yield return new Source("game", "the copy built into the game", BuiltInRecords.Read(file), "is missing");
    }

    static Source From(string where, string copy, FileFolder folder, string file) =>
        folder.Exists(file) ? new(where, copy, folder.ReadText(file), "could not be read") : new(where, copy, null, "is missing");

    // Null when the record was filled; otherwise what is wrong with the text.
    string? Fill(object record, string text, string file, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the top level is {document.RootElement.ValueKind}, not an object");
            new RecordReader(file, resources).Fill(record, document.RootElement, name);
            return null;
        }
        catch (JsonException e)
        {
            return $"is malformed ({e.Message})";
        }
    }
}
