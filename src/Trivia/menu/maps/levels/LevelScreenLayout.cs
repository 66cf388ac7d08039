using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// The level screen "Progress": the night stage; the scrolled path of every map (only the chosen
/// one shown), starting at its bottom; the top bar with the way back to the main screen, whose
/// maps page lists the maps; and the map's title that shows for a moment.
/// </summary>
public static class LevelScreenLayout
{
    public static Node Build()
    {
        var screen = new Node(Screens.Progress) { Stretch = Stretch.Both };
        screen.Add(ScreenParts.Background());

        var levels = new Node("Levels") { Stretch = Stretch.Both };
        var roadmap = MapBook.Roadmap;
        for (var map = 0; map < roadmap.categories.Count; map++) levels.Add(MapPathLayout.Build(map, roadmap.totalLevelsPerMap));

        var scroll = screen.Add(new Node("Scroll") { Stretch = Stretch.Both });
        var content = scroll.Add(new Node("Content") { Stretch = Stretch.Horizontal, Size = new(0, LevelPath.ContentHeight(roadmap.totalLevelsPerMap)) });
        content.Add(levels);
        var scrollRect = scroll.AddComponent(new ScrollView { Content = content });
        scrollRect.Offset = scrollRect.MaxOffset;

        var title = screen.Add(TitleBanner());
        var (bar, back) = TopBar();
        screen.Add(bar);

        var designer = scroll.AddComponent(new LevelDesigner { titleObject = title, levelsParent = levels });
        var levelScreen = screen.AddComponent(new LevelScreen
        {
            canvas = screen,
            scrollRect = scrollRect,
            scrollView = content,
            designer = designer,
            avatarTemplate = LevelAvatarLayout.Build,
        });
        back.OnClick.AddListener(levelScreen.OnBackButtonPressed);
        return screen;
    }

    // The map's name on a ribbon, below the top bar; it fades in and out as the screen opens.
    static Node TitleBanner()
    {
        var banner = new Node("Title") { Anchor = new(0.5f, 0f), LocalPosition = new(0, 330), Size = new(820, 182) };
        banner.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/ribbon") });
        var text = banner.Add(ScreenParts.Text("TitleText", "", new(0, -14), new(600, 110), 72, MapParts.Ink, bold: true));
        MapParts.TextOf(text).ShadowOffset = Vector2.Zero;
        return banner;
    }

    static (Node Bar, Button Back) TopBar()
    {
        var bar = new Node("TopBar") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), Size = new(1080, 220) };
        bar.AddComponent(new Image { Color = MapParts.Shade, GradientColor = MapParts.Shade.WithAlpha(0f), RaycastTarget = false });
        var back = ScreenParts.PictureButton("BackButton", "UI/button_secondary", "common_back", "Back", new(-310, -10), Color.White);
        back.Node.Size = new(360, 130);
        bar.Add(back.Node);
        return (bar, back);
    }
}
