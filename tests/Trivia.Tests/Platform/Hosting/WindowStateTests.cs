/*
 * Feeds window states and overlong frames into a headless host and checks what reaches the app.
 * Listener records pause and focus callbacks as words, and Changes pairs each window state with
 * the words it must cause. The remaining tests watch time: the game clock stops while the window
 * is minimised, and a stalled frame moves a waiting sequence on by a capped step.
 */
using System.Collections;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;

namespace Trivia.Tests.Platform.Hosting;

/// <summary>What the host's window reports reaches the behaviours; a stall never skips a second.</summary>
public class WindowStateTests
{
    sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];
        public override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        public override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
    }

    public static TheoryData<WindowState, string[]> Changes => new()
    {
        { new WindowState(Minimised: true), ["pause"] },
        { new WindowState(Hidden: true), ["pause"] },
        { new WindowState(Focused: false), ["blur"] },
        { new WindowState(Minimised: true, Focused: false), ["pause", "blur"] },
        { new WindowState(), [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_window_reaches_every_live_behaviour_once(WindowState away, string[] heard)
    {
        using var host = TestHost.Create();
        var listener = host.Show<Listener>();
        host.Frame();

        host.SetWindow(away);
        // Setting the same state again is no change, so a second "pause" or "blur" would fail the
        // comparison below.
        host.SetWindow(away);
        host.Frame();

        Assert.Equal(heard, listener.Heard);
        // Losing focus alone counts as away, just as being minimised or hidden does.
        Assert.Equal(heard.Length > 0, host.App.IsAway);
        host.SetWindow(new WindowState());
        Assert.False(host.App.IsAway);
    }

    [Fact]
    public void While_away_game_time_stands_still_and_real_time_goes_on()
    {
        using var host = TestHost.Create();
        var time = host.App.Time;
        host.SetWindow(new WindowState(Minimised: true));

        host.Advance(2f);

        Assert.Equal(0, time.Elapsed);
        Assert.Equal(2, time.RealtimeSinceStartup, 3);
    }

    static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stall_moves_a_sequence_on_by_one_quarter_second_at_most(bool realSeconds)
    {
        using var host = TestHost.Create();
        var done = false;
        host.App.Sequences.Start(After(realSeconds ? Wait.RealSeconds(1f) : Wait.Seconds(1f), () => done = true));
        host.Frame();

        // Each 5 s stall counts as 0.25 s, so three bring the 1 s wait to about 0.75 s and the
        // fourth completes it.
        host.Stall(5f);
        host.Stall(5f);
        host.Stall(5f);
        Assert.False(done);
        Assert.Equal(Time.MaxFrameStep, host.App.Time.DeltaTime);

        host.Stall(5f);
        // Gives the sequence one more tick in which to resume after its wait has run out.
        host.Frame();
        Assert.True(done);
    }
}
