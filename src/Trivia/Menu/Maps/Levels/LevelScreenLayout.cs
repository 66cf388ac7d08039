using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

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
        var screen = new Node(ScreenNames.Progress) { Stretch = Stretch.Both };
        screen.Add(ScreenParts.Background());

        var levels = new Node("Levels") { Stretch = Stretch.Both };
        var roadmap = MapBook.Roadmap;
        for (var map = 0; map < roadmap.categories.Count; map++) levels.Add(MapPathLayout.Build(map, roadmap.totalLevelsPerMap));

        var scroll = screen.Add(new Node("Scroll") { Stretch = Stretch.Both });
        var content = scroll.Add(new Node("Content") { Stretch = Stretch.Horizontal, Size = new(0, LevelPath.ContentHeight(roadmap.totalLevelsPerMap)) });
        content.Add(levels);
        var scrollRect = scroll.AddComponent(new ScrollView { Content = content });
        scrollRect.Offset = scrollRect.MaxOffset;

        var title = TitleBanner(screen);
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
    static Node TitleBanner(Node screen) =>
        TitleRibbon.AddTo(screen, new("Title", new(820, 182), new Text { FontSize = 72, Color = Palette.AmberInk, Bold = true, ShadowOffset = Vector2.Zero })
        {
            Position = new(0, 330), TitleName = "TitleText", Place = new TitleRibbon.TitlePlace.Box(new(0, -14), new(600, 110)),
        }).Ribbon;

    static (Node Bar, Button Back) TopBar()
    {
        var bar = new Node("TopBar") { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(1080, 220) };
        bar.AddComponent(new Image { Color = Palette.Card, GradientColor = Palette.Card.WithAlpha(0f), RaycastTarget = false });
        var back = CapsuleButton.Build(new("BackButton", CapsuleButton.Secondary) { Size = new(360, 130), Position = new(-310, -10), Key = "common_back", Caption = "Back" });
        bar.Add(back.Root);
        return (bar, back.Button);
    }
}
