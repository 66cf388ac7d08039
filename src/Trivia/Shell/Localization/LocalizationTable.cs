using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Shell.Localization;

/// <summary>
/// The texts of the selected language by key, read from a language file and shown as written.
/// </summary>
public sealed class LocalizationTable
{
    readonly Dictionary<string, string> _localizedText = new(StringComparer.Ordinal);

    public int Count => _localizedText.Count;

    /// <summary>Grows each time a language file has been read into the table.</summary>
    public int Version { get; private set; }

    /// <summary>The text for the key in the selected language, or the empty string when there is none.</summary>
    public string GetLocalizedValue(string key) => _localizedText.GetValueOrDefault(key, "");

    /// <summary>Reads a language file of a folder (the data folder's copy, or the package's own) into the table.</summary>
    public void LoadLocalizedText(FileFolder folder, string fileName)
    {
        if (folder.Exists(fileName) && folder.ReadText(fileName) is { } json) ParseLocalizationData(json);
        else Log.Error("trivia: Cannot find language file at path: " + (folder.FullPath(fileName) ?? fileName));
    }

    /// <summary>Replaces the table with the file's items (a repeated key keeps its last value); a malformed file changes nothing.</summary>
    public void ParseLocalizationData(string dataAsJson)
    {
        try
        {
            var data = JsonSerializer.Deserialize<LocalizationData>(dataAsJson) ?? throw new JsonException("the document is null");
            var items = data.items ?? throw new JsonException("it has no \"items\" array");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var item in items)
            {
                if (item?.key is not { } key) throw new JsonException("an item has no \"key\"");
                table[key] = item.value ?? "";
            }
            _localizedText.Clear();
            foreach (var (key, value) in table) _localizedText[key] = value;
            Version++;
        }
        catch (Exception e)
        {
            Log.Error("trivia: Error parsing localization data: " + e.Message);
        }
    }
}
