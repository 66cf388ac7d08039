using Trivia.Platform.Runtime;

namespace Trivia.Profile.Store;

// Moments stored as date stamps (see DateStamp), shared by the hearts and the wheel clock.
public sealed partial class PlayerDatabase
{
    /// <summary>Stores the moment under the key without flushing.</summary>
    void StoreMoment(string key, DateTime moment) => _prefs.SetString(key, DateStamp.Format(moment));

    /// <summary>The stored moment; false when the key is absent or holds no date stamp (logged, the text kept).</summary>
    bool TryLoadMoment(string key, out DateTime moment)
    {
        moment = default;
        if (!_prefs.HasKey(key)) return false;
        var text = _prefs.GetString(key);
        if (DateStamp.TryParse(text, out moment)) return true;
        Log.Error($"Preference \"{key}\" holds \"{text}\", which is no date stamp; it counts as absent");
        return false;
    }
}
