/*
 * Builds the ranking popup's node tree once per call and attaches the Ranking behaviour that
 * drives it. Build takes the common popup frame, puts a tap catcher behind its panel, then fills
 * the body using fixed heights and offsets. The rows come from RankItemLayout; the list starts
 * empty and gets its rows from Ranking through the template passed to it. Loading, tab choice,
 * closing and the error note's visibility are handled by Ranking, so the parts here are only
 * created and handed over.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Ranking;

/// <summary>
/// "Popup_Ranking", top to bottom: the gold and level tabs, the podium of the top three, the
/// scrolling list of the rest (with the spinner, or the failure note and its retry, over it), the
/// player's pinned row and the line saying how often it refreshes.
/// </summary>
public static class RankingLayout
{
    /// <summary>
    /// RankingFeature registers Build under this name, and RankingManager finds the open popup by
    /// the same constant.
    /// </summary>
    public const string Name = Shell.Popups.PopupNames.RankingPopup;
    static readonly Vector2 PanelSize = new(960, 1760);
    // The body from the top down: the tabs, the podium and the list, a gap apart.
    const float TabsHeight = 100, PodiumHeight = 420, ListHeight = 770, Gap = 20;
    /// <summary>
    /// Offsets from the body's top: the podium starts at 120, the list at 560 and ends at 1330, and
    /// its middle is 945. They follow from the heights above, so a changed height moves everything
    /// below it, including the spinner and the error note.
    /// </summary>
    const float PodiumTop = TabsHeight + Gap, ListTop = PodiumTop + PodiumHeight + Gap, ListMiddle = ListTop + ListHeight / 2;
    const float TabGap = 30;
    const float PlaceSpacing = 290, PlaceStep = 25;

    public static Node Build()
    {
        var frame = PopupFrame.Build(Name, PanelSize, "Ranking", "ranking_title");
        var outside = Outside(frame.Popup);
        var body = frame.Body;

        // Two tabs of 400 and the gap of 30 take 830 of the 840 width.
        var tabs = body.Add(new Node("Tabs") { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(840, TabsHeight) });
        tabs.Row(TabGap);
        var (goldTab, goldFace) = Tab(tabs, "GoldTab", "ranking_tab_gold", "Gold");
        var (levelTab, levelFace) = Tab(tabs, "LevelTab", "ranking_tab_level", "Level");

        var podium = body.Add(new Node("Podium") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, PodiumTop), Size = new(840, PodiumHeight) });
        // The first in the middle, the second left of it and the third right, both a step lower.
        var first = RankItemLayout.Podium(1, Vector2.Zero);
        // Places are 260 wide, so a spacing of 290 leaves 30 between them and the outer edges fall
        // at ±420, exactly the podium's width. A larger spacing would push them out of it.
        var second = RankItemLayout.Podium(2, new(-PlaceSpacing, PlaceStep));
        var third = RankItemLayout.Podium(3, new(PlaceSpacing, PlaceStep));
        foreach (var place in new[] { first, second, third }) podium.Add(place.Node);

        // The width is a row's 840 plus the content's side padding of 4 on each side.
        var scroll = body.Add(new Node("List") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, ListTop), Size = new(848, ListHeight) });
        scroll.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.3f), CornerRadius = 40 });
        var content = scroll.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        content.Column(Gaps.Rows, padding: new(4, 12, 4, 12));
        // The content takes its height from the rows in it, which gives the scroll view its range
        // as Ranking adds rows or hides them.
        content.AddComponent(new ContentSizeFitter());
        scroll.AddComponent(new ScrollView { Content = content });

        // Added after the list so that it lies over it, centred on the list's middle; Ranking
        // switches it on and off around a load.
        var loading = body.Add(new Node("LoadingIndicator") { Anchor = Anchors.Top, LocalPosition = new(0, ListMiddle), Size = new(140, 140) });
        loading.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/sparkle"), RaycastTarget = false });
        loading.AddComponent(new Spinner());
        var (error, retry) = ErrorPanel(body);

        var own = RankItemLayout.PlayerRow();
        body.Add(own.Node);
        own.Node.Anchor = Anchors.Bottom;
        own.Node.Pivot = Anchors.Bottom;
        // Lifts the row 70 from the body's bottom, clearing the 56 high refresh line below it by
        // 14.
        own.Node.LocalPosition = new(0, -70);
        var cache = body.Add(Labels.Box("CacheText", "", new(0, 0), new(840, 56), 32, Palette.BodyText.WithAlpha(0.75f)));
        cache.Node.Anchor = Anchors.Bottom;
        cache.Node.Pivot = Anchors.Bottom;

        // The order of these lists matters. Places are filled by rank, and a tab's position is its
        // index, with gold at Ranking.GoldTab, so buttons and faces must match. Ranking gives the
        // first close button its closing action but only rescales the second, which the frame
        // already closes.
        frame.Popup.AddComponent(new Ranking
        {
            topThreeRankItems = [first, second, third],
            rankingButtons = [goldTab, levelTab],
            tabFaces = [goldFace, levelFace],
            closeButtons = [outside, frame.Close],
            popupTransform = frame.Panel,
            contentTransform = content,
            rankItemTemplate = RankItemLayout.ListRow,
            cacheText = cache,
            playerRankItem = own,
            loadingIndicator = loading,
            errorPanel = error,
            retryButton = retry,
        });
        return frame.Popup;
    }

    // Over the middle of the list, hidden until a load fails.
    static (Node Panel, Button Retry) ErrorPanel(Node body)
    {
        var panel = body.Add(new Node("ErrorPanel") { Anchor = Anchors.Top, LocalPosition = new(0, ListMiddle), Size = new(760, 400) });
        panel.AddComponent(new Image { Color = Palette.DialogBottom.WithAlpha(0.96f), CornerRadius = 56, OutlineWidth = 4, OutlineColor = Palette.Gold });
        panel.Add(Labels.Localized("ErrorText", "ranking_error_text", "The ranking could not be loaded.", new(0, -80), new(680, 170), 46, Palette.BodyText, bold: true));
        var retry = CapsuleButton.Build(new("RetryButton", CapsuleButton.Primary) { Position = new(0, 95), Key = "ranking_retry", Caption = "Retry", CaptionColor = Palette.AmberInk });
        panel.Add(retry.Root);
        // Ranking shows the panel when a load fails and hides it again as soon as a new load
        // begins or succeeds.
        panel.SetActive(false);
        return (panel, retry.Button);
    }

    // A clear catcher behind the panel: a tap beside the panel closes the popup.
    static Button Outside(Node popup)
    {
        var outside = popup.Add(new Node("Outside") { Stretch = Stretch.Both });
        // The frame's panel is already a child of the popup, so without this the catcher would lie
        // over it and take the taps meant for its buttons.
        outside.SetAsFirstSibling();
        outside.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        return outside.AddComponent(new Button());
    }

    /// <summary>
    /// The face starts in the idle colour; Ranking.UpdateButtonColors tints the chosen one at its
    /// first selection. The picture is returned with the button because the two are passed on in
    /// separate lists.
    /// </summary>
    static (Button Tab, Image Face) Tab(Node tabs, string name, string key, string fallback)
    {
        var tab = tabs.Add(new Node(name) { Size = new(400, TabsHeight) });
        var face = tab.AddComponent(new Image { Color = Ranking.OtherTab, CornerRadius = 50, OutlineWidth = 3, OutlineColor = Palette.Gold.WithAlpha(0.5f) });
        tab.Add(Labels.Localized("Label", key, fallback, Vector2.Zero, new(360, 80), 48, Color.White, bold: true));
        return (tab.AddComponent(new Button()), face);
    }
}
