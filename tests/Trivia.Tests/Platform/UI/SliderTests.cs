/*
 * Checks how a Slider limits, rounds and reports its value, and how the value moves its fill and
 * handle. Most tests use Bar, which needs no app and records the notifications in a list; the drag
 * test instead sends pointer frames through a headless host.
 */
using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.UI;

public class SliderTests
{
    static (Slider Slider, List<float> Changes) Bar(float min = 0, float max = 30)
    {
        var node = new Node("bar") { Size = new(400, 40) };
        var slider = node.AddComponent(new Slider { MaxValue = max, MinValue = min });
        var changes = new List<float>();
        // The listener is added after the range is set, so nothing raised during the set-up gets
        // into the list.
        slider.OnValueChanged.AddListener(changes.Add);
        return (slider, changes);
    }

    [Theory]
    [InlineData(false, 12.4f, 12.4f)]
    [InlineData(true, 12.6f, 13f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, 99f, 30f)]
    public void Values_are_clamped_and_optionally_whole(bool whole, float set, float expected)
    {
        var (slider, changes) = Bar();
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        // -5 becomes 0, which the slider already holds, so no change is reported; the other rows
        // report the limited or rounded value once.
        Assert.Equal(expected == 0 ? [] : [expected], changes);
    }

    [Fact]
    public void Lowering_the_maximum_pulls_the_value_down_and_reports_it()
    {
        var (slider, changes) = Bar();
        slider.Value = 20;
        slider.MaxValue = 10;
        // This changes the value to 4 but must leave no third entry in the list.
        slider.SetValueWithoutNotify(4);

        Assert.Equal(4f, slider.Value);
        Assert.Equal([20f, 10f], changes);
    }

    [Fact]
    public void The_fill_is_cut_and_the_handle_placed_at_the_value_share()
    {
        var (slider, _) = Bar();
        var fill = slider.Node.Add(new Node("Fill") { Stretch = Stretch.Both });
        fill.AddComponent<Image>();
        var handle = slider.Node.Add(new Node("Handle") { Size = new(30, 30) });
        slider.Fill = fill;
        slider.Handle = handle;

        // 7.5 of 30 is a share of 0.25, used for both the fill amount and the handle's horizontal
        // anchor.
        slider.Value = 7.5f;

        Assert.Equal(ImageType.Filled, fill.GetComponent<Image>()!.Type);
        Assert.Equal(0.25f, fill.GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(0.25f, handle.Anchor.X, 4);
    }

    [Fact]
    public void Dragging_on_the_bar_sets_the_value_under_the_pointer()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Volume") { Size = new(400, 40) });
        node.AddComponent<Image>();
        var slider = node.AddComponent(new Slider { MaxValue = 1 });
        // Local coordinates start at the middle of the bar, so -200 is its left edge; 100 further
        // on is 100 / 400 = 0.25.
        var left = Vector2.Transform(new Vector2(-200, 0), node.WorldMatrix);

        host.App.Tick(host.FrameTime, new InputFrame(left + new Vector2(100, 0), true, []));
        Assert.Equal(0.25f, slider.Value, 3);
        // 30 below the middle is outside a bar 40 high, yet the drag that began on it goes on.
        host.App.Tick(host.FrameTime, new InputFrame(left + new Vector2(300, 30), true, []));
        Assert.Equal(0.75f, slider.Value, 3);
        host.App.Tick(host.FrameTime, new InputFrame(left + new Vector2(900, 0), true, []));
        Assert.Equal(1f, slider.Value, 3);
        // The release frame at 50 must not set 0.125; the last held value stays.
        host.App.Tick(host.FrameTime, new InputFrame(left + new Vector2(50, 0), false, []));
        Assert.Equal(1f, slider.Value, 3);
    }
}
