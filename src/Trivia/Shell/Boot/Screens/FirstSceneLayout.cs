using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Audio;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot.Screens;

/// <summary>
/// The first screen holds the app-wide singletons, created in this order: the audio manager and
/// the profile store before the popup layer and the game manager, which call them.
/// </summary>
public static class FirstSceneLayout
{
    public static IEnumerable<Node> Build()
    {
        var app = App.Current;
        var settings = ConfigLoader.Get<SettingsConfig>(app);
        var screen = new Node(ScreenNames.FirstScene) { Stretch = Stretch.Both };
        screen.Add(ScreenParts.Background());
        screen.Add(AudioManagerLayout.Build(settings));
        if (PlayerDatabaseLayout.Build(app) is { } profile) screen.Add(profile);
        return [screen, PopupLayer.Build(), GameManagerLayout.Build()];
    }
}
