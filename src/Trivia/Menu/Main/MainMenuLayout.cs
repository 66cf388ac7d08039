/*
 * Builds the main screen's node tree once and wires its controllers; what changes afterwards is
 * done by the components attached here. Build creates the card, the paged view, the side buttons
 * and the bars through private helpers, which return the nodes together with the parts the
 * controllers need. MainSceneUIManager must exist before the pages are filled, because their
 * buttons call it. The one ScrollView is shared by the dots, the bottom bar, the arrow keys and
 * StartMenuManager, so they all follow the same current page. Page order comes from
 * MainMenuPages.All, and the page constants in StartMenuManager index into it.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Profile.Hearts;
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Main.MenuParts;

namespace Trivia.Menu.Main;

/// <summary>
/// "MainScene": the top bar with hearts and purses, the player's card under it, the side buttons,
/// the paged view with its dots, the bottom bar with one button per page, and the first-win panel
/// above it all.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>
    /// Vertical offsets here grow downwards. The card is 250 high, so it ends at 170 + 250 = 420,
    /// which leaves 20 units before PagesTop.
    /// </summary>
    const float CardTop = 170;
    public const float PagesTop = 440;
    /// <summary>
    /// Also the height of each page node that MainMenuPages.Fill creates, so the view and its pages
    /// change together.
    /// </summary>
    public const float PagesHeight = 1220;
    public const float BarHeight = 200;
    static readonly Vector2 SideIconSize = new(170, 170);

    /// <summary>
    /// Runs as the scene builder of MainScene. The order of the Add calls is the stacking order:
    /// what is added later lies over what came before.
    /// </summary>
    public static Node Build()
    {
        var screen = new Node(ScreenNames.MainScene) { Stretch = Stretch.Both };
        var background = screen.Add(ScreenParts.Background());
        var (card, cardView) = PlayerCard();
        screen.Add(card);
        var view = PagedView();
        screen.Add(view.Node);
        // Only built here; the column gets its parent further down, once the home page exists.
        var sideIcons = SideIcons();
        screen.Add(Dots(view));
        var bar = BottomBarNode(view);
        screen.Add(bar.Root);
        // After the card and the pages: the counters' note hangs over them.
        screen.Add(TopPanelLayout.Build());
        // Added after the bars and the top panel so that, when shown, it covers them.
        var (firstWin, firstWinButton) = FirstWinPanel();
        screen.Add(firstWin);

        var ui = screen.AddComponent(new MainSceneUIManager
        {
            BGPanel = background,
            playerTransform = card,
            playerCard = cardView,
            sideIcons = sideIcons.Buttons,
            challengeBadge = sideIcons.ChallengeBadge,
        });
        // The player's card leads to the inventory, where avatar, pet and icon are chosen.
        card.AddComponent(new Button()).OnClick.AddListener(() => ui.OnOpenPopup(InventoryPopup));
        // The node's name doubles as the popup's name, so renaming a side button's node changes
        // what it opens. OnOpenPopup translates the ranking name to the one its popup is
        // registered under.
        foreach (var icon in sideIcons.Buttons)
        {
            var popup = icon.Node.Name;
            icon.OnClick.AddListener(() => ui.OnOpenPopup(popup));
        }
        // PagedView has already set Content, hence the null-forgiving mark. The returned list is
        // in page order, which makes the HomePage index below valid.
        var pages = MainMenuPages.Fill(view.Content!, ui);
        // The side buttons belong to the home page and slide away with it.
        pages[StartMenuManager.HomePage].Add(sideIcons.Column);

        // On start this component refits the bar's cells to the real screen width and jumps to the
        // home page after a short delay, so it needs the finished bar and the filled view.
        screen.AddComponent(new StartMenuManager
        {
            FirstWinPanel = firstWin, firstWinButton = firstWinButton, bottomBarMenu = bar.Grid, bottomBar = bar.Bar, pagedView = view,
        });
        screen.AddComponent(new MenuKeys { pagedView = view, homePage = StartMenuManager.HomePage });
        screen.Add(Matchmaking.NameGeneratorInstance.Build());
        return screen;
    }

    // Avatar in its badge, name, level, pet and emblem.
    static (Node Card, PlayerCardView View) PlayerCard()
    {
        var card = Card("PlayerCard", new(0, CardTop), new(1000, 250), 56);
        // The Card helper sets neither anchor nor pivot. With both at the top, CardTop is the gap
        // between the screen's top edge and the card's.
        card.Anchor = Anchors.Top;
        card.Pivot = Anchors.Top;

        var badge = card.Add(Pictures.Box("AvatarBadge", "UI/avatar_badge", new(-375, 0), new(210, 210)));
        badge.Color = Palette.DialogTop;
        // The avatar keeps its own units and the holder shrinks it: 325 x 455 at 0.42 is about 137
        // x 191, inside the 210 badge. Refresh sets the avatar's width without touching this
        // scale.
        var holder = badge.Node.Add(new Node("Holder") { Scale = new(0.42f) });
        var avatar = holder.Add(Pictures.Box("Avatar", "MagicPop/avatar_01", Vector2.Zero, new(325, 455)));

        // Empty until the first PlayerCardView.Refresh, which also replaces the avatar, pet and
        // icon pictures given here.
        var name = Left(card.Add(Labels.Box("PlayerName", "", new(10, -58), new(480, 76), 58, Palette.BodyText, bold: true)));
        var level = NumberBadge("LevelBadge", new(-200, 48), 84);
        card.Add(level.Root);
        level.Root.Add(Labels.Localized("Caption", "main_level", "Level", new(0, 56), new(140, 36), 26, Palette.LightGold, bold: true));
        var pet = card.Add(Pictures.Box("Pet", "MagicPop/pet_01", new(-100, 44), new(86, 120)));
        var petName = Left(card.Add(Labels.Box("PetName", "", new(110, 48), new(250, 56), 40, Palette.SoftText)));
        card.Add(Pictures.Box("IconGlow", "UI/glow", new(375, 0), new(260, 260)));
        var icon = card.Add(Pictures.Box("Icon", "MagicPop/icon_01", new(375, 0), new(170, 170)));
        // Three images and then three texts, matched by position: two swapped arguments of the
        // same type would still compile and show the wrong data.
        return (card, new PlayerCardView(avatar, pet, icon, name, petName, level.Number));
    }

    /// <summary>
    /// Changes the given text itself and returns it, so it can wrap an Add call.
    /// </summary>
    static Text Left(Text text)
    {
        text.Alignment = Alignment.MiddleLeft;
        return text;
    }

    static ScrollView PagedView()
    {
        var node = new Node("Pages") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, PagesTop), Size = new(Screen.ReferenceWidth, PagesHeight) };
        // Clear, but it takes the drags that turn the pages.
        node.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var view = node.AddComponent(new ScrollView { Axis = ScrollAxis.Horizontal, Paged = true });
        // Starts with no width; the fitter below widens it to the row of pages as they are added.
        // The height is fixed here because the fitter leaves it alone.
        var content = node.Add(new Node("Content") { Size = new(0, PagesHeight) });
        content.AddComponent(new HorizontalLayout());
        content.AddComponent(new ContentSizeFitter { FitWidth = true, FitHeight = false });
        view.Content = content;
        return view;
    }

    /// <summary>The side buttons and the count of challenges ready to claim on the challenges button.</summary>
    sealed record SideIconsParts(Node Column, IReadOnlyList<Button> Buttons, NumberBadgeParts ChallengeBadge);

    /// <summary>The side buttons, named by the popup each opens; challenges carries the badge.</summary>
    static SideIconsParts SideIcons()
    {
        // Stretched over the whole home page, so the buttons' offsets are measured within the
        // page, and one parent carries all of them when it slides.
        var column = new Node("SideIcons") { Stretch = Stretch.Both };
        var wheel = SideIcon(PopupNames.SpinWheel, "UI/side_wheel", "main_wheel", "Lucky Wheel", LeftColumn(0));
        var ranking = SideIcon(PopupNames.Ranking, "UI/side_ranking", "main_ranking", "Ranking", LeftColumn(1));
        var challenges = SideIcon(PopupNames.Challenges, "UI/side_challenges", "main_challenges", "Challenges", RightColumn(0));
        var badge = NumberBadge("Badge", new(58, -58), 64);
        challenges.Node.Add(badge.Root);
        // The badge helper gives a gold disc with dark digits. Here a picture replaces the plain
        // disc, and white keeps the gold from tinting it.
        badge.Disc.Sprite = Resources.Current.LoadSprite("UI/badge");
        badge.Disc.Color = Color.White;
        badge.Number.Color = Color.White;
        // Hidden until MainSceneUIManager.SetQuestAlert finds at least one reward to claim.
        badge.Root.SetActive(false);
        var settings = SideIcon(SettingsPopup, "UI/side_settings", "main_settings", "Settings", RightColumn(1));
        // The order matters: MainSceneUIManager.ChallengesIcon is 2, the place of challenges in
        // this list.
        Button[] buttons = [wheel, ranking, challenges, settings];
        foreach (var button in buttons) column.Add(button.Node);
        return new SideIconsParts(column, buttons, badge);
    }

    // Two side buttons to a column, at the home page's edges either side of the wordmark.
    const float SideColumnX = 420, SideTop = -450, SideStep = 220;
    /// <summary>
    /// Row 0 lies at -450 and row 1 at -450 + 220 = -230. RightColumn mirrors this with a positive
    /// x.
    /// </summary>
    static Vector2 LeftColumn(int row) => new(-SideColumnX, SideTop + row * SideStep);
    static Vector2 RightColumn(int row) => new(SideColumnX, SideTop + row * SideStep);

    /// <summary>The settings popup's name; the settings screen registers it.</summary>
    public const string SettingsPopup = "Popup_Setting";
    public const string InventoryPopup = "Popup_Inventory";

    // The picture over its caption.
    static Button SideIcon(string popupName, string sprite, string key, string fallback, Vector2 position)
    {
        var node = new Node(popupName) { LocalPosition = position, Size = SideIconSize };
        // Invisible, but it gives the button a surface as large as the node, not just the picture.
        node.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = node.AddComponent(new Button());
        node.Add(Pictures.Box("Picture", sprite, new(0, -12), new(150, 150)));
        Labels.OneLine(node.Add(Labels.Localized("Caption", key, fallback, new(0, 78), new(220, 44), 30, Palette.BodyText, bold: true)));
        return button;
    }

    static Node Dots(ScrollView view)
    {
        // 440 + 1220 + 20 puts the dots at 1680, just under the pages, and they move along if
        // either constant changes.
        var dots = new Node("PageDots") { Anchor = Anchors.Top, LocalPosition = new(0, PagesTop + PagesHeight + 20), Size = new(400, 40) };
        dots.AddComponent(new PageDots { View = view, CurrentColor = Palette.LightGold, OtherColor = Palette.BodyText.WithAlpha(0.35f) });
        return dots;
    }

    /// <summary>
    /// Root goes into the screen, while Grid and Bar go to StartMenuManager, which resizes the
    /// cells and presses the boxes button from code.
    /// </summary>
    sealed record BottomBarParts(Node Root, GridLayout Grid, BottomBar Bar);

    /// <summary>One button per page, in page order: the page's picture, its name and an underline when current.</summary>
    static BottomBarParts BottomBarNode(ScrollView view)
    {
        var bar = new Node("BottomBar") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, Size = new(Screen.ReferenceWidth, BarHeight) };
        bar.AddComponent(new Image { Color = Palette.BarTop, GradientColor = Palette.BarBottom, OutlineWidth = 4, OutlineColor = Palette.CardRim });
        // A first cell size for the reference width; StartMenuManager.CorrectResolutions scales
        // the cell width to the screen and takes the height from the bar.
        var grid = bar.AddComponent(new GridLayout { CellSize = new(StartMenuManager.BarCellWidth, BarHeight), ChildAlignment = Alignment.MiddleCenter });
        // ToList is needed because Select is lazy: without it, each pass over the sequence would
        // build new nodes, and BottomBar would hold buttons other than those on the bar.
        var buttons = MainMenuPages.All.Select(BarButton).ToList();
        foreach (var button in buttons) bar.Add(button.Root);
        // A button's index is its page's index; StartMenuManager relies on that when it invokes
        // buttons[BoxesPage].
        var bottomBar = bar.AddComponent(new BottomBar { pagedView = view, buttons = buttons, litColor = Palette.LightGold, dimColor = Palette.SoftText });
        return new BottomBarParts(bar, grid, bottomBar);
    }

    // The glow of the current page behind the content: picture, name, underline.
    static BottomBar.Item BarButton(MainMenuPages.Page page)
    {
        var root = new Node(page.Name + "Button") { Size = new(StartMenuManager.BarCellWidth, BarHeight) };
        root.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = root.AddComponent(new Button());
        var glow = root.Add(Pictures.Box("Glow", "UI/glow", new(0, -10), new(230, 230)));
        // Picture, name and underline share this node, apart from the glow, which is added first
        // and so stays behind them.
        var content = root.Add(new Node("Content") { Stretch = Stretch.Both });
        var picture = content.Add(Pictures.Box("Picture", page.Picture, new(0, -26), new(110, 110)));
        var name = Labels.OneLine(content.Add(Labels.Localized("Name", page.NameKey, page.Fallback, new(0, 52), new(250, 44), 32, Palette.SoftText, bold: true)));
        // The width of 72 is only initial: CorrectResolutions sets it to BarMarkWidth.
        var mark = content.Add(new Node("Underline") { Anchor = Anchors.Bottom, LocalPosition = new(0, -14), Size = new(72, 8) });
        mark.AddComponent(new Image { Color = Palette.LightGold, CornerRadius = 4 });
        return new BottomBar.Item(root, button, glow.Node, picture.Node, name, mark);
    }

    /// <summary>"Your first win!": the whole panel is the button that takes the gift.</summary>
    static (Node Panel, Button Take) FirstWinPanel()
    {
        var panel = ScreenParts.Dim("FirstWinPanel");
        // No listener is attached here. StartMenuManager adds it when it shows the panel, so the
        // gift cannot be taken earlier.
        var take = panel.AddComponent(new Button());
        var card = panel.Add(Panel.Build(new("Card", new(860, 900))).Root);
        card.Add(Labels.Localized("Title", "main_first_win_title", "Your first win!", new(0, -350), new(760, 110), 76, Palette.LightGold, bold: true));
        // Added before the chest so the rays turn behind it, one full turn in 360 / 20 = 18
        // seconds.
        card.Add(Pictures.Box("Rays", "UI/rays", new(0, -40), new(560, 560))).Node.AddComponent(new Spinner { degreesPerSecond = 20 });
        card.Add(Pictures.Box("Chest", "Sprites/Slot/ChestClose/0_diamond", new(0, -40), new(360, 360)));
        card.Add(Pictures.Box("Diamond", "UI/diamond", new(150, 80), new(140, 140)));
        card.Add(Labels.Localized("Message", "main_first_win_text", "Here are diamonds for your first magic box. Tap to open it!", new(0, 300), new(740, 200), 46, Palette.BodyText));
        // Stays hidden unless StartMenuManager.CheckFirstWin finds a first win whose gift has not
        // been offered yet.
        panel.SetActive(false);
        return (panel, take);
    }
}
