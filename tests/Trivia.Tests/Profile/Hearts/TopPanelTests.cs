/*
 * Tests the top bar at two levels. TopPanelTests checks the countdown format and a bare panel over
 * a small profile host, where a frame makes it recover hearts and refresh its texts.
 * TopPanelLayoutTests boots the whole game and clicks the bar on the main screen. Where a test
 * changes the profile, a frame or a fresh entry to the screen follows before the bar is used.
 */
using Trivia.Menu.Main;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts;
using Trivia.Profile.Hearts.Popups;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Profile.Hearts;

public sealed class TopPanelTests : HeartsTest
{
    /// <summary>
    /// Seconds are cut, not rounded: 299.7 gives 04:59. Only the part below a millisecond is
    /// rounded first, so 59.9996 becomes 60.000 and shows 01:00. Hours run past a day: 90061 = 25 *
    /// 3600 + 60 + 1.
    /// </summary>
    [Theory]
    [InlineData(299.7, "04:59")]
    [InlineData(300, "05:00")]
    [InlineData(59.9996, "01:00")] // to the nearest millisecond first
    [InlineData(3599.4, "59:59")]
    [InlineData(3900, "1:05:00")] // 65 minutes: the hours are shown
    [InlineData(90061, "25:01:01")]
    public void The_countdown_shows_minutes_and_whole_seconds_and_the_hours_from_one_on(double seconds, string expected) =>
        Assert.Equal(expected, TopPanel.FormatCountdown(seconds));

    /// <summary>
    /// Builds a panel with four bare text nodes. The texts are set before the panel is attached,
    /// and one frame then fills them.
    /// </summary>
    TopPanel Panel()
    {
        var node = Hearts.App.Host.Screen().Add(new Node(nameof(TopPanel)));
        var panel = new TopPanel
        {
            heartText = node.Add(new Node("Hearts")).AddComponent<Text>(),
            recoveryTimerText = node.Add(new Node("Timer")).AddComponent<Text>(),
            goldText = node.Add(new Node("Gold")).AddComponent<Text>(),
            diamondsText = node.Add(new Node("Diamonds")).AddComponent<Text>(),
        };
        node.AddComponent(panel);
        Hearts.App.Host.Frame();
        return panel;
    }

    [Fact]
    public void A_due_heart_recovers_and_the_countdown_starts_a_whole_interval()
    {
        Hearts.LoadStored(hearts: 3, secondsAgo: 299.5);
        // Adds to the 100 gold a new profile starts with, which gives the 12,445 below.
        Profile.UpdateGold(12345);
        var panel = Panel();
        Assert.Equal("3", panel.heartText!.Value);
        Assert.Equal("12,445", panel.goldText!.Value);

        // 299.5 + 1 = 300.5 s passes one interval. The spare half second is dropped, so the
        // countdown shows a whole 05:00.
        Hearts.Pass(1);
        Hearts.App.Host.Frame();

        Assert.Equal("4", panel.heartText.Value);
        Assert.Equal("05:00", panel.recoveryTimerText!.Value);
    }

    [Fact]
    public void Full_hearts_show_FULL_and_limitless_shows_infinity_twice()
    {
        Hearts.LoadStored(hearts: 5, secondsAgo: 0);
        var panel = Panel();
        Assert.Equal(TopPanel.Full, panel.recoveryTimerText!.Value);

        Profile.SetLimitlessHearts(true, 10);
        Hearts.App.Host.Frame();

        Assert.Equal(TopPanel.Infinity, panel.recoveryTimerText.Value);
        Assert.Equal(TopPanel.Infinity, panel.heartText!.Value);
    }
}

public sealed class TopPanelLayoutTests : IDisposable
{
    readonly HeartPopupsHost _app = new();

    /// <summary>Enters the main screen afresh and returns its top bar.</summary>
    Node ShowPanel()
    {
        _app.Host.App.Scenes.LoadScene(ScreenNames.MainScene);
        _app.Host.Frame();
        // The entry plays out before the bar is returned, so clicks and measurements meet it at
        // rest.
        _app.Host.Advance(StartMenuManager.EntrySeconds);
        return _app.MainScreen.Find(TopPanelLayout.Name)!;
    }

    [Theory]
    [InlineData(1, "Popup_NeedHeart")]
    [InlineData(0, "Popup_HeartFull")]
    public void The_heart_button_tells_about_missing_hearts_or_that_they_are_full(int spent, string expected)
    {
        _app.Profile.ReduceHeart(spent);
        ShowPanel();

        _app.Host.Click($"{ScreenNames.MainScene}/{TopPanelLayout.Name}/Hearts");
        _app.Host.Advance(PopupManager.OpenSeconds);

        Assert.True(_app.Popup(expected).ActiveSelf);
        Assert.False(_app.Popup(expected == "Popup_HeartFull" ? "Popup_NeedHeart" : "Popup_HeartFull").ActiveSelf);
    }

    [Fact]
    public void The_infinity_button_opens_the_limitless_popup()
    {
        ShowPanel();

        _app.Host.Click($"{ScreenNames.MainScene}/{TopPanelLayout.Name}/LimitlessButton");

        Assert.True(_app.Popup(LimitlessHeartLayout.Name).ActiveSelf);
    }

    [Fact]
    public void The_bar_spans_the_screen_width_and_shows_grouped_amounts()
    {
        _app.Manager.ScreenSize = new(720, 1280);
        // UpdateGold adds, so the difference to the present amount brings the total to exactly
        // 1,234,567.
        _app.Profile.UpdateGold(1_234_567 - _app.Profile.GetGold());
        var panel = ShowPanel();

        Assert.Equal(720, panel.Size.X);
        Assert.Equal("1,234,567", panel.GetComponent<TopPanel>()!.goldText!.Value);
    }

    /// <summary>
    /// One note serves both counters: tapping the other counter changes its text, and tapping the
    /// same one again hides it.
    /// </summary>
    [Fact]
    public void A_tap_on_gold_or_diamonds_tells_how_to_earn_them_and_the_note_goes_by_itself()
    {
        ShowPanel();
        const string bar = $"{ScreenNames.MainScene}/{TopPanelLayout.Name}/";
        var tip = _app.MainScreen.Find(TopPanelLayout.Name + "/CounterTip")!;
        var message = tip.Find("Message")!.GetComponent<Text>()!;

        _app.Host.Click(bar + "Gold");
        Assert.True(tip.ActiveSelf);
        Assert.StartsWith("Gold: win it on the prize ladder", message.Value);
        _app.Host.Click(bar + "Diamonds");
        Assert.StartsWith("Diamonds: win them", message.Value);
        // Position plus half the width is the note's right edge, compared with half the bar's
        // width as both count from the middle.
        Assert.True(tip.LocalPosition.X + tip.Size.X / 2 <= _app.MainScreen.Find(TopPanelLayout.Name)!.Size.X / 2, "The note runs off the screen");
        _app.Host.Click(bar + "Diamonds");
        Assert.False(tip.ActiveSelf);

        _app.Host.Click(bar + "Gold");
        _app.Host.Advance(CounterTip.ShowSeconds + 0.1f);
        Assert.False(tip.ActiveSelf);
    }

    public void Dispose() => _app.Dispose();
}
