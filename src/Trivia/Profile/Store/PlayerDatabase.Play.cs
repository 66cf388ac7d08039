namespace Trivia.Profile.Store;

// The chosen game type and map, the games-played counter and the fortune-wheel clock; all flushed.
public sealed partial class PlayerDatabase
{
    /// <summary>0 standard, 1 progress, 2 versus, 3 battle royale.</summary>
    public int GetGameType() => _prefs.GetInt(ProfileKeys.GameType);
    public void SetGameType(int index) => StoreAndSave(ProfileKeys.GameType, index);

    /// <summary>The map of the progress mode; it also selects the map the level operations act on.</summary>
    public int GetChoosenMap() => _prefs.GetInt(ProfileKeys.ChoosenMap);
    public void SetChoosenMap(int index) => StoreAndSave(ProfileKeys.ChoosenMap, index);

    public int GetGamesPlayed() => _prefs.GetInt(ProfileKeys.GamesPlayed);
    public void IncrementGamesPlayed() => StoreAndSave(ProfileKeys.GamesPlayed, GetGamesPlayed() + 1);

    /// <summary>Stores the moment of the last wheel spin (the wheel passes local time).</summary>
    public void SaveLastSpinTime(DateTime lastSpinTime)
    {
        StoreMoment(ProfileKeys.LastSpinTime, lastSpinTime);
        _prefs.Save();
    }

    /// <summary>The last wheel spin; the minimum date-time before the first, so a first spin is always due.</summary>
    public DateTime LoadLastSpinTime() =>
        TryLoadMoment(ProfileKeys.LastSpinTime, out var moment) ? moment : DateTime.MinValue;
}
