using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Questions;

/// <summary>
/// The questions this player was shown lately: the last <see cref="Capacity"/> rowids of each
/// table, oldest first, kept in the data folder as one small JSON object of rowid arrays. An
/// unreadable file is logged and the list starts empty: it only steers the draw.
/// </summary>
public sealed class SeenQuestions
{
    public const string FileName = "seen_questions.json";
    public const int Capacity = 600;

    readonly DataFolder _data;
    readonly Dictionary<string, List<long>> _tables;
    bool _dirty;

    SeenQuestions(DataFolder data, Dictionary<string, List<long>> tables)
    {
        _data = data;
        _tables = tables;
    }

    public static SeenQuestions Load(DataFolder data) => new(data, Read(data));

    /// <summary>The rowids of a table shown lately, the most recent first.</summary>
    public IReadOnlyList<long> Recent(string table) =>
        _tables.TryGetValue(table, out var rowids) ? Enumerable.Reverse(rowids).ToArray() : [];

    /// <summary>Notes a shown question; an older sighting of it moves to the front, the oldest beyond capacity drops.</summary>
    public void Add(string table, long rowid)
    {
        if (rowid <= 0) return;
        if (!_tables.TryGetValue(table, out var rowids)) _tables[table] = rowids = [];
        rowids.Remove(rowid);
        rowids.Add(rowid);
        if (rowids.Count > Capacity) rowids.RemoveRange(0, rowids.Count - Capacity);
        _dirty = true;
    }

    /// <summary>Writes the list when it changed; a failed write is logged by the data folder and retried next time.</summary>
    public void Save()
    {
        if (!_dirty) return;
        _dirty = !_data.WriteText(FileName, JsonSerializer.Serialize(_tables));
    }

    static Dictionary<string, List<long>> Read(DataFolder data)
    {
        if (!data.Exists(FileName)) return [];
        try
        {
            var tables = JsonSerializer.Deserialize<Dictionary<string, List<long>>>(data.ReadText(FileName) ?? "");
            if (tables is null || tables.Values.Any(rowids => rowids is null)) throw new JsonException("not an object of rowid arrays");
            return tables.Where(t => QuestionTables.All.Contains(t.Key))
                .ToDictionary(t => t.Key, t => t.Value.TakeLast(Capacity).ToList());
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} cannot be read ({e.Message}); the recently seen questions start empty");
            return [];
        }
    }
}
