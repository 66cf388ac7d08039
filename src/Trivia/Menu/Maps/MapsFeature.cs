using Trivia.Menu.Maps.Levels;
using Trivia.Menu.Maps.Popups;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps;

/// <summary>Registers the level screen and the map popups with the app; the boot calls it before the first screen.</summary>
public static class MapsFeature
{
    public static void Register(App app)
    {
        app.Scenes.Register(ScreenNames.Progress, LevelScreenLayout.Build);
        var popups = PopupRegistry.For(app);
        popups.Register(PopupNames.OpenZone, OpenZoneLayout.Build);
        popups.Register(PopupNames.NeedStars, NeedStarsLayout.Build);
        popups.Register(PopupNames.MapCompleted, MapCompletedLayout.Build);
    }
}
