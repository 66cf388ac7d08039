/*
 * Checks the draw commands a Text component yields: their strings, sizes, colours and order. Each
 * test builds a node without an app, passes Fonts.Default by hand, and collects the commands
 * through Drawing.Commands, which also brings the layout up to date after a change.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Tests.Platform.Rendering;


namespace Trivia.Tests.Platform.UI;

public class TextTests
{
    [Fact]
    public void Each_laid_out_line_is_one_text_command_scaled_with_the_node()
    {
        var root = new Node("root") { Size = new(400, 400), Scale = new(2, 2) };
        var label = root.Add(new Node("label") { Size = new(300, 200) });
        label.AddComponent(new Text { Value = "Gold\nDiamonds", FontSize = 30, Bold = true, Fonts = Fonts.Default });

        var commands = Drawing.Commands(root);

        Assert.Equal(["Gold", "Diamonds"], commands.Select(c => c.Asset));
        Assert.All(commands, c =>
        {
            Assert.Equal(DrawKind.Text, c.Kind);
            // The root's scale of 2 turns size 30 into 60, and the width below is therefore
            // measured at 60, with the ExtraBold font that Bold selects.
            Assert.Equal(60f, c.FontSize);
            Assert.True(c.Bold);
        });
        Assert.True(commands[1].Center.Y > commands[0].Center.Y);
        Assert.Equal(Fonts.Default.ExtraBold.Measure("Gold", 60), commands[0].Size.X, 3);
    }

    [Fact]
    public void Changing_the_text_or_its_box_lays_it_out_again()
    {
        var node = new Node("label") { Size = new(2000, 100) };
        var text = node.AddComponent(new Text { Value = "one two three", Fonts = Fonts.Default });
        Assert.Equal(["one two three"], Drawing.Commands(node).Select(c => c.Asset));

        text.Value = "four five";
        Assert.Equal(["four five"], Drawing.Commands(node).Select(c => c.Asset));

        // The box is one unit wider than "four" at size 40, so "five" has to wrap. The text sets
        // no FontSize, so 40 must match the default size.
        node.Size = new(Fonts.Default.SemiBold.Measure("four", 40) + 1, 200);
        Assert.Equal(["four", "five"], Drawing.Commands(node).Select(c => c.Asset));
    }

    [Fact]
    public void A_shadow_draws_first_offset_and_an_outline_rides_on_the_text()
    {
        var node = new Node("title") { Size = new(600, 100) };
        node.AddComponent(new Text
        {
            Value = "Trivia Climb", ShadowOffset = new Vector2(4, 6), OutlineWidth = 3,
            Fonts = Fonts.Default,
        });

        var commands = Drawing.Commands(node);

        Assert.Equal(2, commands.Count);
        // The shadow is the first command, so it lies beneath the text, and it carries no outline
        // of its own.
        Assert.Equal(new Vector2(4, 6), commands[0].Center - commands[1].Center);
        Assert.Equal(0f, commands[0].OutlineWidth);
        Assert.Equal(3f, commands[1].OutlineWidth);
    }

    [Fact]
    public void A_fading_text_fades_its_shadow_and_outline_with_it()
    {
        var node = new Node("title") { Size = new(600, 100) };
        var text = node.AddComponent(new Text { Value = "Level 1", ShadowOffset = new Vector2(0, 4), OutlineWidth = 3, Fonts = Fonts.Default });
        text.Alpha = 0.2f;

        var commands = Drawing.Commands(node);

        // The shadow's own alpha of 0.45 is multiplied by the text's 0.2, giving 0.09, while text
        // and outline drop to plain 0.2.
        Assert.Equal(0.45f * 0.2f, commands[0].Color.A, 4);
        Assert.Equal(0.2f, commands[1].Color.A, 4);
        Assert.Equal(0.2f, commands[1].OutlineColor.A, 4);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_into_its_box()
    {
        var node = new Node("question") { Size = new(500, 135) };
        var text = node.AddComponent(new Text
        {
            Value = "A question long enough that it cannot stay at the largest size on one line",
            BestFit = true, MinSize = 20, MaxSize = 90, Fonts = Fonts.Default,
        });

        // The upper bound is 89, one below MaxSize, so the test fails if the text did not shrink
        // at all. The size is read before any draw, so asking for it must be enough to work it
        // out.
        Assert.InRange(text.ResolvedFontSize, 20, 89);
        Assert.All(Drawing.Commands(node), c => Assert.Equal(text.ResolvedFontSize, c.FontSize));
    }
}
