using System.Text.Json;
using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Data;

/// <summary>
/// Loads a designer record from config/&lt;Record&gt;.json of the package. A missing or malformed
/// file leaves the whole record at its defaults; a wrong field keeps only that field's default.
/// </summary>
public sealed class ConfigLoader(PackageFolder package, Resources resources)
{
    static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The app's copy of the record, loaded on first use and shared afterwards.</summary>
    public static T Get<T>(App app) where T : class, new() =>
        app.Services.TryGet(out T record)
            ? record
            : app.Services.Register(new ConfigLoader(PackageFolder.For(app), Resources.For(app)).Load<T>());

    public T Load<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        var file = $"config/{name}.json";
        var record = new T();
        if (!package.Exists(file))
        {
            Log.Error($"Configuration file {file} is missing; {name} keeps its defaults");
            return record;
        }
        if (package.ReadText(file) is not { } text)
        {
            Log.Error($"Configuration file {file} could not be read; {name} keeps its defaults");
            return record;
        }
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the top level is {document.RootElement.ValueKind}, not an object");
            new RecordReader(file, resources).Fill(record, document.RootElement, name);
        }
        catch (JsonException e)
        {
            Log.Error($"Configuration file {file} is malformed ({e.Message}); {name} keeps its defaults");
            return new T();
        }
        return record;
    }
}
