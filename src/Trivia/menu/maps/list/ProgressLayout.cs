/*
 * Builds the map list as an inactive panel whose rows are not made here. Activating the panel runs
 * Progress.OnEnable, which clears the content, sizes it, adds a row per map and scrolls to the
 * chosen one. Closing only deactivates the panel, so the same node can be shown again with fresh
 * rows.
 */
using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.List;

/// <summary>The map list over the level screen: its title, a close button, and the scrolled column of map rows.</summary>
public static class ProgressLayout
{
    public const string Name = "MapList";

    public static Node Build()
    {
        var panel = new Node(Name) { Stretch = Stretch.Both };
        panel.SetActive(false);
        panel.Add(ScreenParts.Background());
        panel.AddComponent(new Image { Color = MapParts.Shade.WithAlpha(0.35f) });

        // The 250 margin equals the header's height, which keeps the rows below it; change both
        // together.
        var scroll = panel.Add(new Node("Scroll") { Stretch = Stretch.Both, Margin = new(0, 250, 0, 0) });
        var content = scroll.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        content.AddComponent(new GridLayout { ChildAlignment = Alignment.UpperCenter, Padding = new(0, 40, 0, 40) });
        // Must sit on the content's direct parent, because Progress.ScrollToIndex looks for the
        // ScrollView there.
        scroll.AddComponent(new ScrollView { Content = content });

        var header = panel.Add(new Node("Header") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), Size = new(1080, 250) });
        header.AddComponent(new Image { Color = MapParts.Shade, GradientColor = MapParts.Shade.WithAlpha(0f), RaycastTarget = false });
        header.Add(ScreenParts.Label("Title", "map_list_title", "Maps", new(0, 0), new(700, 140), 96, PopupStyle.Gold, bold: true));
        var close = header.Add(new Node("CloseButton") { Anchor = new(1f, 0.5f), LocalPosition = new(-110, 0), Size = new(120, 120) });
        close.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(PopupFrame.ClosePicture) });
        close.AddComponent(new Button()).OnClick.AddListener(() =>
        {
            panel.SetActive(false);
            AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
        });

        // Gets the same content node that the ScrollView moves; Progress destroys all its children
        // on each refill, so nothing permanent belongs in it.
        panel.AddComponent(new Progress { rowTemplate = ProgressItemLayout.Build, contentTransform = content });
        return panel;
    }
}
