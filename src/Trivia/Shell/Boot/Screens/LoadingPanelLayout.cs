/*
 * Builds the loading panel's node tree and returns the panel with its bar and message, which
 * GameManagerLayout hands to the GameManager. The panel is left active, unlike the manager's other
 * overlays.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Boot.Screens;

/// <summary>The first screen's loading panel: the stage, the wordmark over a golden glow, the bar and its message.</summary>
public static class LoadingPanelLayout
{
    public sealed record Parts(Node Panel, Slider Bar, Text Message);

    public static Parts Build()
    {
        var panel = new Node("LoadingScreen0") { Stretch = Stretch.Both };
        panel.Add(ScreenParts.Background());
        panel.Add(Pictures.Box("Glow", "UI/glow", new(0, -300), new(900, 900)).Node);
        panel.Add(Pictures.Box("Star", "Sprites/Star", new(0, -430), new(260, 260)).Node);
        panel.Add(ScreenParts.Title(new(0, -170)));

        var bar = panel.Add(new Node("LoadingSlider") { Anchor = Anchors.Bottom, LocalPosition = new(0, -420), Size = new(800, 56) });
        bar.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_track") });
        var fill = bar.Add(new Node("Fill") { Stretch = Stretch.Both });
        fill.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_fill") });
        // The slider drives the Fill node laid over the track; it is not interactable, so the
        // player cannot drag the progress.
        var slider = bar.AddComponent(new Slider { Fill = fill, Interactable = false });

        var message = Labels.Box("LoadingText", "", new(0, -320), new(960, 80), 48, Palette.BodyText);
        // Anchored to the bottom like the bar, so the two keep their spacing at any screen height:
        // offsets -320 and -420 put the bar 100 units higher.
        panel.Add(message.Node).Anchor = Anchors.Bottom;
        return new Parts(panel, slider, message);
    }
}
