/*
 * Checks the timing of AnimatedButton: a tap sets the animator trigger and blocks input at once,
 * while the click actions run after ActionDelay. The nested Fixture builds one button on a
 * headless screen and records the app time of each run of the actions in ClickTimes. Tests tap
 * through the host and advance its clock, so no real waiting is involved.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;
using Trivia.Shell.Popups;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Shell.Popups;

public class AnimatedButtonTests
{
    const string Path = TestHost.ScreenName + "/Play";

    sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = TestHost.Create();
            var node = Host.Screen().Add(new Node("Play") { Size = new(400, 160) });
            node.AddComponent(new Image());
            Animator = node.AddComponent(new Animator()).AddState(new AnimatorState("Normal"));
            Button = node.AddComponent(new AnimatedButton());
            Button.onClick.AddListener(() => ClickTimes.Add(Now));
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public Animator Animator { get; }
        public AnimatedButton Button { get; }
        public List<double> ClickTimes { get; } = [];
        public double Now => Host.App.Time.RealtimeSinceStartup;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The gaps of 0.45 and 0.55 seconds bracket the half-second block: the first still gives one
    /// run, the second gives two.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.45f, 1)]
    [InlineData(0.55f, 2)]
    public void A_second_tap_within_half_a_second_is_dropped(float gap, int expectedRuns)
    {
        using var button = new Fixture();

        button.Host.Click(Path);
        var firstTap = button.Now;
        button.Host.Advance(gap);
        button.Host.Click(Path);
        // Waits well past ActionDelay, so that an accepted second tap would have run its actions
        // before they are counted.
        button.Host.Advance(1f);

        Assert.Equal(expectedRuns, button.ClickTimes.Count);
        // The tolerance of 0.02 seconds is there because time moves in frames, so the actions run
        // on a frame near the exact delay.
        Assert.Equal(firstTap + AnimatedButton.ActionDelay, button.ClickTimes[0], 0.02);
    }

    [Fact]
    public void A_tap_sets_the_press_trigger_at_once_and_runs_the_actions_a_tenth_of_a_second_later()
    {
        using var button = new Fixture();
        button.Host.Click(Path);
        Assert.True(button.Animator.IsTriggerSet(AnimatedButton.Pressed));
        Assert.True(button.Button.blockInput);
        Assert.Empty(button.ClickTimes);

        button.Host.Advance(AnimatedButton.ActionDelay);
        Assert.Single(button.ClickTimes);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps()
    {
        using var button = new Fixture();
        button.Button.Interactable = false;

        button.Host.Click(Path);
        button.Host.Advance(1f);

        // With blockInput also false, the ignored tap is shown to have started nothing, not merely
        // to have delayed its actions.
        Assert.Empty(button.ClickTimes);
        Assert.False(button.Button.blockInput);
    }

    [Fact]
    public void A_button_hidden_right_after_a_tap_takes_taps_again_when_shown_later()
    {
        using var button = new Fixture();
        button.Host.Click(Path);
        // Hiding comes before ActionDelay has passed, while the first tap's actions are still due.
        // The single run expected at the end is the total for both taps.
        button.Button.Node.SetActive(false);
        button.Host.Advance(1f);

        button.Button.Node.SetActive(true);
        button.Host.Click(Path);
        button.Host.Advance(AnimatedButton.ActionDelay);

        Assert.Single(button.ClickTimes);
    }
}
