/*
 * Checks that a simulated click or shortcut key reaches a button only when a player could press
 * it. Build makes a host whose "Test" screen holds one button, and the button's listener counts
 * into a Screen object that the test reads back. A test may then hide the button or lay an opaque
 * picture above or behind it, before it sends the input and compares the count. The host passes to
 * the test, which disposes it.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Tests.Platform.Hosting;

public class ClickTests
{
    sealed class Screen
    {
        public required HeadlessHost Host { get; init; }
        public required Node Play { get; init; }
        public int Clicks { get; set; }
    }

    static Screen Build()
    {
        var host = TestHost.Create();
        var play = host.Screen().Add(new Node("Play") { Size = new(300, 120) });
        play.AddComponent<Image>();
        var button = play.AddComponent(new Button { Shortcut = Key.Enter });
        var screen = new Screen { Host = host, Play = play };
        // The lambda captures the returned object, so clicks made later show up in the instance
        // the test holds.
        button.OnClick.AddListener(() => screen.Clicks++);
        return screen;
    }

    /// <summary>An opaque picture over the play button's spot.</summary>
    static void Cover(Node under) => under.Add(new Node("Cover") { Size = new(400, 200) }).AddComponent<Image>();

    [Fact]
    public void Clicking_a_shown_button_clicks_it_once()
    {
        var screen = Build();
        using var host = screen.Host;

        host.Click("Test/Play");

        Assert.Equal(1, screen.Clicks);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("covered")]
    [InlineData("under an overlay")]
    public void A_button_a_player_could_not_press_is_not_clicked(string obstacle)
    {
        var screen = Build();
        using var host = screen.Host;
        switch (obstacle)
        {
            case "hidden": screen.Play.SetActive(false); break;
            case "covered": Cover(host.Screen()); break;
            // This root sorts above the screen, so its 400 × 200 picture covers the 300 × 120
            // button from a separate tree.
            default: Cover(host.App.Scenes.AddRoot(new Node("Overlay") { Stretch = Stretch.Both, SortingOrder = 1 })); break;
        }

        // Must return quietly: an exception here would fail the test before the count is read.
        host.Click("Test/Play");

        Assert.Equal(0, screen.Clicks);
    }

    [Fact]
    public void An_overlay_sorted_below_the_screen_does_not_block_it()
    {
        var screen = Build();
        using var host = screen.Host;
        Cover(host.App.Scenes.AddRoot(new Node("Backdrop") { Stretch = Stretch.Both, SortingOrder = -1 }));

        host.Click("Test/Play");

        Assert.Equal(1, screen.Clicks);
    }

    [Fact]
    public void Pressing_a_shortcut_key_clicks_its_button()
    {
        var screen = Build();
        using var host = screen.Host;

        host.PressKey(Key.Enter);

        Assert.Equal(1, screen.Clicks);
    }
}

