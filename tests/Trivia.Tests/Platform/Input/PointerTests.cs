/*
 * Drives buttons through whole app ticks and checks hovering, pressing, clicking and the polling
 * of keys. AddButton puts a named button on a shared canvas node, and its listener writes that
 * name into a list, so the list shows which buttons ran and how often. Input comes from the host's
 * Click and PressKey, or from frames ticked with an exact InputFrame where the steps between press
 * and release matter.
 */
using System.Numerics;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Input;

public class PointerTests
{
    /// <summary>A node covering the canvas, so that positions below it are canvas positions.</summary>
    static Node Canvas(HeadlessHost host) =>
        host.Screen().Find("Canvas") ?? host.Screen().Add(new Node("Canvas") { Size = Screen.ReferenceSize });

    /// <summary>
    /// Buttons are 200 wide, so cx = 300 spans 200 to 400 and cx = 600 spans 500 to 700, without
    /// overlap. Pass one list to several buttons to record them together; with null, a new list is
    /// made and returned.
    /// </summary>
    static (Node Node, Button Button, List<string> Clicks) AddButton(HeadlessHost host, string name, float cx, List<string>? clicks = null)
    {
        clicks ??= [];
        var node = Canvas(host).Add(new Node(name) { Size = new(200, 100), Anchor = Vector2.Zero, LocalPosition = new(cx, 300) });
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (node, button, clicks);
    }

    /// <summary>
    /// Ticks one frame in which the pointer is held or not; a press or release is the change of
    /// down from one call to the next.
    /// </summary>
    static void Pointer(HeadlessHost host, float x, float y, bool down) =>
        host.App.Tick(host.FrameTime, new InputFrame(new Vector2(x, y), down, []));

    [Fact]
    public void Press_and_release_on_the_same_button_clicks_it_once()
    {
        using var host = TestHost.Create();
        var (_, _, clicks) = AddButton(host, "Play", 300);

        host.Click($"{TestHost.ScreenName}/Canvas/Play");
        // Further frames would let a repeated click show up as a second entry.
        host.Frame(3);

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Releasing_over_another_button_clicks_neither()
    {
        using var host = TestHost.Create();
        var clicks = new List<string>();
        AddButton(host, "A", 300, clicks);
        AddButton(host, "B", 600, clicks);

        Pointer(host, 300, 300, down: true);
        // The pointer moves while still held, so the press belongs to A and the release happens
        // over B.
        Pointer(host, 600, 300, down: true);
        Pointer(host, 600, 300, down: false);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_child_picture_passes_its_click_to_the_button_above_it()
    {
        using var host = TestHost.Create();
        var (node, _, clicks) = AddButton(host, "Play", 300);
        // The icon's own picture makes it the topmost target, so the click has to climb to the
        // parent to find a button.
        node.Add(new Node("Icon") { Size = new(50, 50) }).AddComponent<Image>();

        host.Click($"{TestHost.ScreenName}/Canvas/Play/Icon");

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_button_that_takes_no_input_swallows_the_click_without_running_it()
    {
        using var host = TestHost.Create();
        var clicks = new List<string>();
        AddButton(host, "Under", 300, clicks);
        // Added later at the same spot, this button covers "Under". Both write to one list, so an
        // empty list proves that the click neither ran nor fell through.
        var (over, button, _) = AddButton(host, "Over", 300, clicks);

        button.Interactable = false;
        host.Click($"{TestHost.ScreenName}/Canvas/Over");
        // Switched back on so that the second click is stopped by the canvas group alone.
        button.Interactable = true;
        over.AddComponent<CanvasGroup>().Interactable = false;
        host.Click($"{TestHost.ScreenName}/Canvas/Over");

        Assert.Empty(clicks);
    }

    [Fact]
    public void Hover_and_press_follow_the_pointer()
    {
        using var host = TestHost.Create();
        var (_, button, _) = AddButton(host, "Play", 300);

        Pointer(host, 300, 300, down: false);
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverTint, button.Tint);
        Pointer(host, 300, 300, down: true);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, button.Tint);
        // This point is off the button, so the release there ends both hover and press.
        Pointer(host, 900, 900, down: false);
        Assert.False(button.IsHovered);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_key_clicks_its_button_unless_something_covers_it()
    {
        using var host = TestHost.Create();
        var (_, button, clicks) = AddButton(host, "Answer1", 300);
        button.Shortcut = Key.D1;

        host.PressKey(Key.D1);
        // Added after the button and stretched over the canvas, the popup covers it. The first key
        // press has already left one entry, and the second must add none.
        var cover = Canvas(host).Add(new Node("Popup") { Stretch = Stretch.Both });
        cover.AddComponent<Image>();
        host.PressKey(Key.D1);

        Assert.Equal(["Answer1"], clicks);
    }

    [Fact]
    public void Keys_pressed_this_frame_can_be_polled()
    {
        using var host = TestHost.Create();
        host.App.Tick(host.FrameTime, new InputFrame(null, false, [Key.Escape], TypedText: "ab"));

        var keyboard = Keyboard.Of(host.App);
        Assert.True(keyboard.WasPressed(Key.Escape));
        Assert.False(keyboard.WasPressed(Key.Enter));
        Assert.Equal("ab", keyboard.TypedText);

        // Pressed keys and typed text last for one frame; a frame without them clears both on the
        // same keyboard object.
        host.Frame();
        Assert.False(keyboard.WasPressed(Key.Escape));
        Assert.Equal("", keyboard.TypedText);
    }
}
