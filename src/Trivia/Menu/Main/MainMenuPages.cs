using System.Numerics;
using Trivia.Menu.Maps.List;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Rewards.MagicPop;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Main.MenuParts;

namespace Trivia.Menu.Main;

/// <summary>
/// The pages of the main screen's paged view, in page order; the bottom bar has one button per
/// page. The home page with the start button and the side buttons is page 2, where the screen
/// opens; the map list of the progress mode is the page right of it.
/// </summary>
public static class MainMenuPages
{
    public sealed record Page(string Name, string NameKey, string Fallback, string Picture, Func<MainSceneUIManager, Node> Build);

    public static readonly IReadOnlyList<Page> All =
    [
        new("Ranking", "main_ranking", "Ranking", "UI/side_ranking", RankingPage),
        new("Boxes", "main_boxes", "Magic Boxes", "UI/side_boxes", _ => MagicPopLayout.Build()),
        new("Play", "main_play", "Play", "UI/mode_0", PlayPage),
        new("Maps", "map_list_title", "Maps", "UI/mode_1", _ => ProgressLayout.Build()),
    ];

    /// <summary>Adds the pages to the paged view's content; returns them in page order.</summary>
    public static IReadOnlyList<Node> Fill(Node content, MainSceneUIManager ui) =>
        [.. All.Select(page =>
        {
            var node = content.Add(new Node(page.Name + "Page") { Size = new(Screen.ReferenceWidth, MainMenuLayout.PagesHeight) });
            node.Add(page.Build(ui));
            return node;
        })];

    /// <summary>Challenges and the gold ranking, one big card each.</summary>
    static Node RankingPage(MainSceneUIManager ui)
    {
        var page = Body();
        page.Add(Heading("main_ranking", "Ranking"));
        page.Add(FeatureCard("RankingCard", "UI/side_ranking", "ranking_title", "Ranking", new(0, -170), () => ui.OnOpenPopup(PopupNames.Ranking)));
        page.Add(FeatureCard("ChallengesCard", "UI/side_challenges", "challenges_title", "Challenges", new(0, 250), () => ui.OnOpenPopup(PopupNames.Challenges)));
        return page;
    }

    /// <summary>Home: the wordmark over the four modes (each opens the mode selection on itself) and the start button.</summary>
    static Node PlayPage(MainSceneUIManager ui)
    {
        var page = Body();
        page.Add(Pictures.Box("Glow", "UI/glow", new(0, -300), new(900, 900)));
        page.Add(ScreenParts.Title(new(0, -330), fontSize: 118));
        var modes = page.Add(new Node("Modes") { LocalPosition = new(0, 40), Size = new(700, 200) });
        modes.Row(ModeGap);
        for (var mode = 0; mode < 4; mode++)
        {
            var gameType = mode;
            modes.Add(Pictures.Box("Mode" + mode, "UI/mode_" + mode, Vector2.Zero, new(160, 160)))
                 .Node.AddComponent(new Button()).OnClick.AddListener(() => ui.StartGame(gameType));
        }
        var start = CapsuleButton.Build(Capsule("PlayButton", CapsuleButton.Primary, 640) with
        {
            Position = new(0, 330), Key = "main_play", Caption = "Play", CaptionColor = Palette.AmberInk,
        });
        page.Add(start.Root);
        start.Button.OnClick.AddListener(ui.StartGame);
        return page;
    }

    // Between the mode pictures on the home page.
    const float ModeGap = 10;

    static Node Body() => new("Body") { Stretch = Stretch.Both, Margin = new(150, 0, 150, 0) };

    static Text Heading(string key, string fallback) =>
        Labels.Localized("Heading", key, fallback, new(0, -520), new(780, 110), 76, Palette.LightGold, bold: true);

    static Node FeatureCard(string name, string picture, string key, string fallback, Vector2 position, Action open)
    {
        var card = Card(name, position, new(760, 360), 56);
        card.AddComponent(new Button()).OnClick.AddListener(open);
        card.Add(Pictures.Box("Glow", "UI/glow", new(-220, 0), new(340, 340)));
        card.Add(Pictures.Box("Picture", picture, new(-220, 0), new(230, 230)));
        // Between the picture and the sparkle, on one line.
        Labels.OneLine(card.Add(Labels.Localized("Title", key, fallback, new(90, -10), new(360, 100), 62, Palette.BodyText, bold: true)));
        card.Add(Pictures.Box("Arrow", "UI/sparkle", new(310, 0), new(60, 60)));
        return card;
    }
}
