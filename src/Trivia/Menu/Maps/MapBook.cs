using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps;

/// <summary>What every map view reads the same way: the roadmap, the maps' titles and the localized texts.</summary>
public static class MapBook
{
    /// <summary>Maps whose name and picture stay hidden until they are unlocked.</summary>
    public static bool IsMysterious(int mapIndex) => mapIndex is 8 or 9;

    /// <summary>The app's roadmap record, the one the profile counts stars with.</summary>
    public static RoadmapConfig Roadmap => ConfigLoader.Get<RoadmapConfig>(App.Current);

    public static CategoryInfo Map(int mapIndex) => Roadmap.categories[mapIndex];

    public static string Localized(string key) => GameManager.Instance?.GetLocalizedValue(key) ?? "";

    /// <summary>The map's own title.</summary>
    public static string Title(int mapIndex) => Localized("category_" + Map(mapIndex).roomName);

    /// <summary>The title a locked map shows: the mysterious maps keep theirs hidden.</summary>
    public static string LockedTitle(int mapIndex) => IsMysterious(mapIndex) ? Localized("text_mysterious") : Title(mapIndex);

    /// <summary>The chosen map, or map 0 when the stored one is not in the roadmap.</summary>
    public static int ChosenMap()
    {
        var chosen = PlayerDatabase.Instance.GetChoosenMap();
        if (chosen >= 0 && chosen < Roadmap.categories.Count) return chosen;
        Log.Warning($"The chosen map {chosen} is not in the roadmap; map 0 is shown");
        return 0;
    }
}
