namespace Trivia.Profile.Store;

// The maps of the progress mode and their levels. Map and level indexes start at 0; the last
// selected and latest level and the floated-avatar flag belong to the chosen map.
public sealed partial class PlayerDatabase
{
    public bool IsMapUnlocked(int mapIndex) => IsSet(ProfileKeys.MapUnlocked(mapIndex));

    /// <summary>Opens the map; an index outside the roadmap writes nothing.</summary>
    public void UnlockMap(int mapIndex)
    {
        if (mapIndex >= 0 && mapIndex < roadmapConfig.categories.Count) StoreAndSave(ProfileKeys.MapUnlocked(mapIndex), 1);
    }

    /// <summary>Stores this game's stars, also when fewer than before.</summary>
    public void SetLevelStars(int mapIndex, int levelIndex, int stars) =>
        StoreAndSave(ProfileKeys.LevelStars(mapIndex, levelIndex), stars);

    public int GetLevelStars(int mapIndex, int levelIndex) => _prefs.GetInt(ProfileKeys.LevelStars(mapIndex, levelIndex));

    public int GetTotalStarsForMap(int mapIndex)
    {
        var total = 0;
        for (var level = 0; level < roadmapConfig.totalLevelsPerMap; level++) total += GetLevelStars(mapIndex, level);
        return total;
    }

    public bool IsMapCompleted(int mapIndex) => IsSet(ProfileKeys.MapCompleted(mapIndex));
    public void MarkMapAsCompleted(int mapIndex) => StoreAndSave(ProfileKeys.MapCompleted(mapIndex), 1);

    /// <summary>The level the player last started on the chosen map.</summary>
    public int GetLastSelectedLevel() => _prefs.GetInt(ProfileKeys.LastSelectedLevel(GetChoosenMap()));
    public void SetLastSelectedLevel(int levelIndex) => StoreAndSave(ProfileKeys.LastSelectedLevel(GetChoosenMap()), levelIndex);

    /// <summary>The furthest level reached on the chosen map.</summary>
    public int GetLatestLevel() => _prefs.GetInt(ProfileKeys.LatestLevel(GetChoosenMap()));
    public void SetLatestLevel(int levelIndex) => StoreAndSave(ProfileKeys.LatestLevel(GetChoosenMap()), levelIndex);

    /// <summary>Stores whether the map avatar already stands on the chosen map's latest level (1) or still has to float there (0).</summary>
    public void FloatAvatarToTheNextLevel(int floated) => StoreAndSave(FloatedKey, floated);
    public bool IsAvatarFloatedToNextLevel() => IsSet(FloatedKey);

    string FloatedKey => ProfileKeys.AvatarFloated(GetChoosenMap(), GetLatestLevel());
}
