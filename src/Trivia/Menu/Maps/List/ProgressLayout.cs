/*
 * Builds the page and leaves the column empty; the Progress behaviour fills it with rows whenever
 * the page is enabled.
 */
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.UI;

namespace Trivia.Menu.Maps.List;

/// <summary>The map list, a page of the main screen: its heading over the scrolled column of map rows.</summary>
public static class ProgressLayout
{
    public const string Name = "MapList";
    /// <summary>
    /// Sets both the heading's centre, at half of it, and the scroll area's top margin, so the two
    /// can't overlap when it changes.
    /// </summary>
    const float HeadingHeight = 170f;

    public static Node Build()
    {
        var page = new Node(Name) { Stretch = Stretch.Both };
        var heading = page.Add(Labels.Localized("Heading", "map_list_title", "Maps", new(0, HeadingHeight / 2), new(780, 110), 76, Palette.LightGold, bold: true));
        heading.Node.Anchor = Anchors.Top;

        var scroll = page.Add(new Node("Scroll") { Stretch = Stretch.Both, Margin = new(0, HeadingHeight, 0, 0) });
        var content = scroll.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        content.AddComponent(new GridLayout { ChildAlignment = Alignment.UpperCenter, Padding = new(0, 20, 0, 40) });
        // Must sit on the content's direct parent, where Progress.ScrollToIndex looks for it.
        scroll.AddComponent(new ScrollView { Content = content });

        // Passes the builder itself, not a built row, so each map gets its own.
        page.AddComponent(new Progress { rowTemplate = ProgressItemLayout.Build, contentTransform = content });
        return page;
    }
}
