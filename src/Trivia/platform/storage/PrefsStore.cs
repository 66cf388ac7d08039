using System.Globalization;
using System.Text.Json;

namespace Trivia.Platform.Storage;

/// <summary>
/// The player's key/value preferences: int, float and string values kept in memory (reads are
/// dictionary lookups) and saved atomically to one JSON file. Unsaved writes also reach the disk
/// <see cref="SaveDelaySeconds"/> after the last write (<see cref="Tick"/>) and on quit
/// (<see cref="Flush"/>), so a crash loses little and never leaves a half-written file.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const double DefaultSaveDelaySeconds = 3;

    readonly Dictionary<string, object> _values;
    bool _dirty;
    // Set by a write; the next tick stamps the time the delayed save counts from.
    bool _restartDelay;
    double _delayStart;
    // A failing disk is reported once, not on every retry.
    bool _saveFailing;

    public PrefsStore(string filePath, double saveDelaySeconds = DefaultSaveDelaySeconds)
    {
        FilePath = Path.GetFullPath(filePath);
        SaveDelaySeconds = saveDelaySeconds;
        _values = Load(FilePath);
    }

    /// <summary>The store of the data folder's <see cref="FileName"/>.</summary>
    public static PrefsStore InFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    /// <summary>The store of the app, opened on first use; it saves on the app's frames and when it quits.</summary>
    public static PrefsStore For(App app)
    {
        if (app.Services.TryGet(out PrefsStore store)) return store;
        store = app.Services.Register(InFolder(app.Options.DataFolder));
        app.OnFrame(() => store.Tick(app.Time.RealtimeSinceStartup));
        app.Quitting += store.Flush;
        return store;
    }

    /// <summary>The store of the running app.</summary>
    public static PrefsStore Current => For(App.Current);

    public string FilePath { get; }
    public double SaveDelaySeconds { get; }
    /// <summary>Whether some value has not reached the disk yet.</summary>
    public bool IsDirty => _dirty;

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
        if (_values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Changed();
    }

    /// <summary>
    /// Writes the values to disk now. On failure the values stay in memory, the old file stays
    /// intact and the next save (explicit or delayed) tries again. Returns whether the disk holds them.
    /// </summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.Write(FilePath, PrefsFile.Serialize(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
                Log.Error($"Could not save preferences to {FilePath}: {e.Message} (values kept in memory, retrying at the next save)");
            _saveFailing = true;
            _restartDelay = true;
            return false;
        }
        if (_saveFailing) Log.Info($"Preferences saved to {FilePath} again");
        _saveFailing = false;
        _dirty = false;
        return true;
    }

    /// <summary>Per-frame hook: saves once <see cref="SaveDelaySeconds"/> have passed since the last write.</summary>
    public void Tick(double nowSeconds)
    {
        if (!_dirty) return;
        if (_restartDelay)
        {
            _restartDelay = false;
            _delayStart = nowSeconds;
        }
        else if (nowSeconds - _delayStart >= SaveDelaySeconds)
        {
            Save();
        }
    }

    /// <summary>Quit hook: saves what is unsaved.</summary>
    public void Flush() => Save();

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Changed();
    }

    void Changed()
    {
        _dirty = true;
        _restartDelay = true;
    }

    static Dictionary<string, object> Load(string path)
    {
        if (!File.Exists(path)) return [];
        try
        {
            return PrefsFile.Deserialize(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return [];
        }
    }

    // A file we cannot read is kept for inspection under another name, never overwritten.
    static void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Preferences file {path} is unreadable ({reason}); kept as {aside}, starting with fresh preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); starting with fresh preferences");
        }
    }
}
