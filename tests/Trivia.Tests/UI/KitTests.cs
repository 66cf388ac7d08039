/*
 * Checks the shared UI building blocks: popup frame, capsule button, counter pill, title ribbon
 * and column layout. A test builds a part, hangs it under the popup screen of a PopupHost, and
 * then looks at the node tree or at the drawn rectangles. The geometry checks go through World,
 * which brings nodes with different parents into one coordinate space so that their edges can be
 * compared.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Localization;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Popups;
using Trivia.UI;

namespace Trivia.Tests.UI;

public class KitTests
{
    /// <summary>
    /// Serves as the popup's registered name, its node name in click paths and, in the close-button
    /// test, its title.
    /// </summary>
    const string Shop = "Popup_Shop";

    [Theory]
    [InlineData("default", false, 0)]
    [InlineData("own", true, 1)]
    [InlineData("wired by the popup", true, 0)]
    public void The_frame_s_close_button_closes_by_name_unless_the_layout_hands_it_another_action(string onClose, bool staysOpen, int ownPresses)
    {
        // The lambda in the "own" case captures this counter, so a press can be told apart from a
        // popup that merely stayed open.
        var presses = 0;
        // A null action gives the default, closing by name. WiredByPopup leaves the press to the
        // popup's own code; this popup has none, so it stays open and counts no press.
        using var popups = PopupHost.Create(app => PopupRegistry.For(app).Register(Shop, () => PopupFrame.Build(Shop, new Vector2(800, 600), Shop, onClose: onClose switch
        {
            "own" => () => presses++,
            "wired by the popup" => PopupFrame.WiredByPopup,
            _ => null,
        }).Popup));
        popups.OpenFully(Shop);

        popups.Host.Click($"{PopupLayer.Name}/PopupScreen/{Shop}/Panel/{PopupFrame.CloseButtonName}");
        // The popup goes inactive only after its closing time, so ActiveSelf is read after this
        // wait.
        popups.Host.Advance(PopupManager.CloseSeconds);

        Assert.Equal(staysOpen, popups.Popup(Shop).ActiveSelf);
        Assert.Equal(ownPresses, presses);
    }

    [Fact]
    public void The_frame_s_parts_are_the_nodes_it_drew_and_its_title_follows_the_language()
    {
        using var popups = PopupHost.Create();
        var frame = PopupFrame.Build(Shop, new Vector2(800, 600), "Shop", titleKey: "shop_title");
        popups.Host.Find(PopupHost.ScreenName)!.Add(frame.Popup);

        Assert.Same(frame.Panel, frame.Popup.Find("Panel"));
        Assert.Same(frame.Body, frame.Panel.Find("Body"));
        Assert.Same(frame.Close.Node, frame.Panel.Find(PopupFrame.CloseButtonName));
        Assert.Same(frame.Title, frame.Panel.Find("Title")!.GetComponent<Text>());
        // The key on the LocalizedText component is what ties the title to the language.
        Assert.Equal("shop_title", frame.Title!.Node.GetComponent<LocalizedText>()!.key);
        // Without a title text no title is drawn, so callers must expect null here.
        Assert.Null(PopupFrame.Build(Shop, new Vector2(800, 600)).Title);
    }

    // The game screen's captions may take two lines; the shell's stay on one.
    public static TheoryData<string, CapsuleButton.CaptionStyle, Vector2, bool> CaptionStyles => new()
    {
        { "Caption", new CapsuleButton.CaptionStyle.Inset(), new(360, 120), false },
        { "Label", CapsuleButton.CaptionStyle.Label.Standard, Theme.CapsuleSize, true },
    };

    [Theory]
    [MemberData(nameof(CaptionStyles))]
    public void A_capsule_s_caption_is_its_child_and_a_long_one_shrinks_to_stay_inside_the_capsule(string captionName, CapsuleButton.CaptionStyle style, Vector2 size, bool oneLine)
    {
        using var popups = PopupHost.Create();
        var parts = CapsuleButton.Build(new("Buy", CapsuleButton.Primary)
        {
            Size = size, Caption = "A far too long caption for this little capsule", Style = style,
        });
        popups.Host.Find(PopupHost.ScreenName)!.Add(parts.Root);
        // A frame runs before the caption is measured.
        popups.Host.Frame();

        Assert.Same(parts.Root, parts.Button.Node);
        Assert.Same(parts.Caption.Node, parts.Root.Find(captionName));
        Assert.True(parts.Caption.ResolvedFontSize < parts.Caption.MaxSize, "the long caption shrinks");
        // Works both ways: the Label style must give exactly one line, and the Inset style must
        // not.
        Assert.Equal(oneLine, parts.Caption.Lines().Count == 1);
        Assert.All(parts.Caption.Lines(), line => Assert.InRange(line.Box.Width, 1, size.X));
    }

    [Theory]
    [InlineData(280)]
    [InlineData(300)]
    [InlineData(520)]
    public void A_counter_s_symbol_and_amount_sit_side_by_side_inside_the_pill(float width)
    {
        using var popups = PopupHost.Create();
        var pill = CounterPill.Build(new("Gold", "UI/coin", width));
        popups.Host.Find(PopupHost.ScreenName)!.Add(pill.Root);

        var root = World(pill.Root);
        var symbol = World(pill.Symbol.Node);
        var amount = World(pill.Amount.Node);
        Assert.Same(pill.Root, pill.Amount.Node.Parent);
        // Compares the symbol's centre with the amount's left edge, so the two may overlap by less
        // than half the symbol.
        Assert.True(symbol.Center.X < amount.X, "the symbol stands left of the amount");
        Assert.InRange(amount.X, root.X, root.Right);
        Assert.InRange(amount.Right, root.X, root.Right);
        Assert.Equal(root.Center.Y, amount.Center.Y, 3);
    }

    [Fact]
    public void A_title_over_the_ribbon_is_its_next_sibling_and_one_inside_is_its_child()
    {
        using var popups = PopupHost.Create();
        var board = popups.Host.Find(PopupHost.ScreenName)!.Add(new Node("Board") { Size = new(800, 600) });

        var over = TitleRibbon.AddTo(board, new("Ribbon", new(720, 160), new Text()) { TitleName = "Title", Place = new TitleRibbon.TitlePlace.Over(Vector2.Zero, new(600, 110)) });
        // The last number of the inset takes 36 off the height, so a ribbon 142 high leaves its
        // title 106.
        var inside = TitleRibbon.AddTo(board, new("Banner", new(640, 142), new Text()) { Place = new TitleRibbon.TitlePlace.Fill(new(0, 0, 0, 36)) });

        Assert.Same(board, over.TitleNode.Parent);
        // The title is a sibling, not a child, so its place directly after the ribbon in the
        // board's order is what keeps the pair together.
        Assert.Equal(over.Ribbon.SiblingIndex + 1, over.TitleNode.SiblingIndex);
        Assert.Same(inside.Ribbon, inside.TitleNode.Parent);
        Assert.Equal(World(inside.Ribbon).Height - 36, World(inside.TitleNode).Height, 3);
        Assert.Same(over.Title, over.TitleNode.GetComponent<Text>());
    }

    [Fact]
    public void A_column_keeps_its_children_in_order_with_the_named_gap_and_a_wider_gap_where_one_is_asked_for()
    {
        using var popups = PopupHost.Create();
        var list = popups.Host.Find(PopupHost.ScreenName)!.Add(new Node("List") { Size = new(600, 900) });
        var column = list.Column(Gaps.Rows);
        var rows = new[] { 100f, 60f, 140f }.Select((height, i) => list.Add(new Node("Row" + i) { Size = new(500, height) })).ToArray();
        // The asked-for gap is added to the column's own gap and does not replace it.
        rows[2].GapBefore(Gaps.AboveButtons);
        // Lays the rows out at once, so the positions can be read without running a frame.
        column.Rebuild();

        Assert.Equal(Gaps.Rows, World(rows[1]).Y - World(rows[0]).Bottom, 3);
        Assert.Equal(Gaps.Rows + Gaps.AboveButtons, World(rows[2]).Y - World(rows[1]).Bottom, 3);
        // The row heights 100, 60 and 140 make 300; three rows have two normal gaps, plus the one
        // extra gap.
        Assert.Equal(300 + 2 * Gaps.Rows + Gaps.AboveButtons, column.PreferredSize.Y, 3);
        Assert.Equal(World(list).Y, World(rows[0]).Y, 3);
        Assert.All(rows, row => Assert.Equal(World(list).Center.X, World(row).Center.X, 3));
    }

    // Where the node is drawn on the reference canvas.
    static RectF World(Node node)
    {
        // Only two opposite corners are transformed, which holds for moved or scaled nodes; a
        // rotated node would need all four.
        var rect = node.LocalRect;
        var topLeft = Vector2.Transform(new Vector2(rect.X, rect.Y), node.WorldMatrix);
        var bottomRight = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), node.WorldMatrix);
        return new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
