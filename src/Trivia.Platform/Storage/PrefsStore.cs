using Trivia.Platform.Runtime;
namespace Trivia.Platform.Storage;

/// <summary>
/// The player's key/value preferences: int, float and string values kept in memory (reads are
/// dictionary lookups) and saved off the main thread, atomically, to one JSON file and then to its
/// backup. Unsaved writes also reach the disk at most <see cref="SaveDelaySeconds"/> after the first
/// of them (<see cref="Tick"/>) and on quit (<see cref="Flush"/>), so a crash loses little and never
/// leaves a half-written file.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const double DefaultSaveDelaySeconds = 1;

    readonly Dictionary<string, object> _values;
    readonly PrefsFileWriter _writer;
    bool _dirty;
    // When the oldest unsaved write was seen by a tick; NaN until then.
    double _unsavedSince = double.NaN;
    // Saves asked for inside SaveTogether wait for its end.
    int _heldSaves;

    public PrefsStore(string filePath, double saveDelaySeconds = DefaultSaveDelaySeconds)
    {
        FilePath = Path.GetFullPath(filePath);
        SaveDelaySeconds = saveDelaySeconds;
        _writer = new PrefsFileWriter(FilePath, BackupPath);
        (_values, Origin) = PrefsDisk.Open(FilePath, BackupPath);
        // The file is written again from the backup at the first save.
        _dirty = Origin == PrefsOrigin.Backup;
    }

    /// <summary>The store of the data folder's <see cref="FileName"/>.</summary>
    public static PrefsStore InFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    /// <summary>The store of the app, opened on first use; it saves on the app's frames and when it quits.</summary>
    public static PrefsStore For(App app)
    {
        if (app.Services.TryGet(out PrefsStore store)) return store;
        store = app.Services.Register(InFolder(app.Options.DataFolder));
        app.OnFrame(() => store.Tick(app.Time.RealtimeSinceStartup));
        app.Quitting += () => store.Flush();
        return store;
    }

    /// <summary>The store of the running app.</summary>
    public static PrefsStore Current => For(App.Current);

    public string FilePath { get; }
    /// <summary>The last good save, kept beside the file.</summary>
    public string BackupPath => FilePath + BackupSuffix;
    public string FolderPath => Path.GetDirectoryName(FilePath)!;
    public double SaveDelaySeconds { get; }
    /// <summary>Where the values the store opened with came from.</summary>
    public PrefsOrigin Origin { get; }
    /// <summary>Whether some value has not been handed to the writer yet.</summary>
    public bool IsDirty => _dirty;
    /// <summary>Why the last save failed, while saves fail; null while the disk holds what was saved.</summary>
    public string? SaveError { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Hands the values to the writer and returns at once; inside <see cref="SaveTogether"/> the save
    /// waits for its end. A failed write keeps the values in memory and the old file intact, and is
    /// tried again <see cref="SaveDelaySeconds"/> later.
    /// </summary>
    public void Save()
    {
        if (_heldSaves > 0 || !_dirty) return;
        _writer.Write(new Dictionary<string, object>(_values));
        _dirty = false;
        _unsavedSince = double.NaN;
    }

    /// <summary>Makes the changes, then saves them all in one write: a crash keeps all of them or none.</summary>
    public void SaveTogether(Action changes)
    {
        _heldSaves++;
        try { changes(); }
        finally { _heldSaves--; }
        Save();
    }

    /// <summary>
    /// Saves what is unsaved and waits until the disk holds it: the quit path calls this. Returns
    /// whether it does; on failure the values stay in memory.
    /// </summary>
    public bool Flush()
    {
        Save();
        Settle(_writer.WaitUntilIdle());
        return SaveError is null;
    }

    /// <summary>Waits until the saves handed over so far have reached the disk or failed, saving nothing new.</summary>
    public void WaitForWrites() => Settle(_writer.WaitUntilIdle());

    /// <summary>Per-frame hook: takes the writer's news and saves once <see cref="SaveDelaySeconds"/> have passed since the first unsaved write.</summary>
    public void Tick(double nowSeconds)
    {
        if (_writer.TryTakeOutcome(out var error)) Settle(error);
        if (!_dirty) return;
        if (double.IsNaN(_unsavedSince)) _unsavedSince = nowSeconds;
        else if (nowSeconds - _unsavedSince >= SaveDelaySeconds) Save();
    }

    // A failing disk is reported once per failing stretch; the values are saved again later.
    void Settle(string? error)
    {
        if (error is null)
        {
            if (SaveError is not null) Log.Info($"Preferences saved to {FilePath} again");
            SaveError = null;
            return;
        }
        if (SaveError is null)
            Log.Error($"Could not save preferences to {FilePath}: {error} (values kept in memory, retrying)");
        SaveError = error;
        _dirty = true;
    }

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }
}
