using Trivia.Platform;
using Trivia.Profile;
using Trivia.Tests.Platform;

namespace Trivia.Tests.Profile.Hearts;

public sealed class TopPanelTests : HeartsTest
{
    [Theory]
    [InlineData(299.7, "04:59")]
    [InlineData(300, "05:00")]
    [InlineData(59.9996, "01:00")] // to the nearest millisecond first
    [InlineData(3900, "05:00")] // 65 minutes: hours are not shown
    public void The_countdown_shows_minutes_and_whole_seconds(double seconds, string expected) =>
        Assert.Equal(expected, TopPanel.FormatCountdown(seconds));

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
        Profile.UpdateGold(12345);
        var panel = Panel();
        Assert.Equal("3", panel.heartText!.Value);
        Assert.Equal("12,445", panel.goldText!.Value);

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
