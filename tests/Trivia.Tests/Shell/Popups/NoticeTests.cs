/*
 * Checks two presenters of short notices. PopupManager2 keeps a pool of instances for each notice
 * type, shows one at a time and takes data records; PopupManagerNew queues plain messages and
 * builds a node from its template for each. Tests call ShowPopup, move the host on by seconds or
 * frames, then compare currentPopup, the texts on screen, the pool or queue, and the log. Each
 * test owns its host, so pools and log lines are not shared.
 */
using System.Numerics;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups.Notices;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Shell.Popups;

public class NoticeTests
{
    /// <summary>
    /// The start at x = -20 matters to the animation test: at five units a frame the notice reaches
    /// 0 after four frames.
    /// </summary>
    static PopupType1 MessageNotice()
    {
        var notice = new Node("Notice") { Size = new(600, 100), LocalPosition = new(-20, 0) };
        var text = notice.Add(new Node("Message") { Stretch = Stretch.Both }).AddComponent<Text>();
        return notice.AddComponent(new PopupType1 { messageText = text });
    }

    /// <summary>
    /// Only PopupType1 gets a template, so asking this presenter for another type takes its error
    /// path. Animation is off by default, which leaves displayTime as the main part of a notice's
    /// turn.
    /// </summary>
    static PopupManager2 Pooled(HeadlessHost host, int poolSize, bool autoAnimation = false)
    {
        var manager = host.Screen().Add(new Node("Notices")).AddComponent(new PopupManager2
        {
            popupTemplates = [PopupTemplate.Of<PopupType1>(MessageNotice)],
            poolSizes = [poolSize],
            displayTime = 1f,
            autoAnimation = autoAnimation,
        });
        // The pools are filled when the presenter starts, so a frame must pass before a test looks
        // into popupPools.
        host.Frame();
        return manager;
    }

    /// <summary>
    /// Compares the whole line by value, so both the level and the exact text must match.
    /// </summary>
    static bool HasLine(HeadlessHost host, LogLevel level, string message) => host.App.LogLines.Contains(new LogLine(level, message));

    [Fact]
    public void The_pool_is_filled_with_hidden_instances_when_the_presenter_starts()
    {
        using var host = TestHost.Create();
        var manager = Pooled(host, poolSize: 2);

        var pool = manager.popupPools[typeof(PopupType1)];
        Assert.Equal(2, pool.Count);
        Assert.All(pool, p => Assert.False(p.Node.ActiveSelf));
    }

    [Fact]
    public void A_kind_without_a_pool_is_logged_and_nothing_is_shown()
    {
        using var host = TestHost.Create();
        var manager = Pooled(host, poolSize: 1);

        manager.ShowPopup<PopupType2>(new PopupType2Data("Ada"));

        Assert.True(HasLine(host, LogLevel.Error, "Popup prefab of type PopupType2 not found in the pool."));
        Assert.Null(manager.currentPopup);
    }

    [Fact]
    public void The_default_empty_template_slot_builds_nothing_and_every_kind_is_unknown()
    {
        using var host = TestHost.Create();
        var manager = host.Screen().Add(new Node("Notices")).AddComponent(new PopupManager2());
        host.Frame();

        manager.ShowPopup<PopupType1>(new PopupType1Data("hello"));

        Assert.Empty(manager.popupPools);
        Assert.True(HasLine(host, LogLevel.Error, "Popup prefab of type PopupType1 not found in the pool."));
    }

    [Fact]
    public void Notices_show_one_after_another_and_the_pool_keeps_only_its_size()
    {
        using var host = TestHost.Create();
        var manager = Pooled(host, poolSize: 1);

        manager.ShowPopup<PopupType1>(new PopupType1Data("first"));
        // The first call took the only pooled instance, so this one finds the pool empty and
        // creates an extra at once, with a warning, although it has to wait its turn to be shown.
        manager.ShowPopup<PopupType1>(new PopupType1Data("second"));
        Assert.True(HasLine(host, LogLevel.Warning, "No available popup of type PopupType1 in the pool. Creating a new one."));
        var first = manager.currentPopup!;
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal(["first"], host.TextsOnScreen());

        // One second is displayTime; the two extra frames leave room for hiding the first notice
        // and showing the second.
        host.Advance(1f + 2 * host.FrameTime);
        var second = manager.currentPopup!;
        Assert.NotSame(first, second);
        Assert.Equal(["second"], host.TextsOnScreen());
        // The first instance is back in the pool, while the extra one on screen is not counted in
        // it.
        Assert.Equal([first], manager.popupPools[typeof(PopupType1)]);

        host.Advance(1f + 2 * host.FrameTime);
        Assert.Null(manager.currentPopup);
        // The pool already holds its one instance, so the extra is destroyed instead of being
        // returned.
        Assert.True(second.Node.IsDestroyed);
        Assert.Equal([first], manager.popupPools[typeof(PopupType1)]);
        Assert.Contains(new LogLine(LogLevel.Information, "message:second"), host.App.LogLines);
    }

    [Fact]
    public void With_animation_a_notice_slides_in_five_units_a_frame_then_rises_fading_and_goes_back_to_where_it_started()
    {
        using var host = TestHost.Create();
        var manager = Pooled(host, poolSize: 1, autoAnimation: true);

        manager.ShowPopup<PopupType1>(new PopupType1Data("hello"));
        var notice = manager.currentPopup!.Node;
        // Four frames of five units carry the notice from x = -20 to exactly 0.
        host.Frame(4);
        Assert.Equal(new Vector2(0, 0), notice.LocalPosition);

        host.Advance(1f);
        // Goes some frames into the fade, then measures the change over a single frame, so the
        // test does not depend on the exact frame at which the fade began.
        host.Frame(10);
        var fade = notice.GetComponent<CanvasGroup>()!;
        var (height, alpha) = (notice.LocalPosition.Y, fade.Alpha);
        host.Frame();
        // Rising means a smaller Y here, so the step is subtracted.
        Assert.Equal(height - NoticeMotion.Step, notice.LocalPosition.Y);
        Assert.Equal(alpha - (host.FrameTime + NoticeMotion.ExtraFade), fade.Alpha, 0.0001f);

        host.Advance(3f);
        Assert.Null(manager.currentPopup);
        Assert.False(notice.ActiveSelf);
        // The instance goes back to the pool for reuse, so its position and alpha must be
        // restored; otherwise the next notice would start off its place and transparent.
        Assert.Equal(new Vector2(-20, 0), notice.LocalPosition);
        Assert.Equal(1f, notice.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_notice_given_another_kinds_record_keeps_its_text()
    {
        using var host = TestHost.Create();
        var manager = Pooled(host, poolSize: 1);
        // Peek leaves the instance in the pool; its data is set directly, without showing it.
        var notice = (PopupType1)manager.popupPools[typeof(PopupType1)].Peek();
        notice.SetData(new PopupType1Data("kept"));

        // A record of a type the notice does not handle is logged as a warning and leaves the
        // earlier text in place.
        notice.SetData(new PopupTypeData("title"));

        Assert.Equal("kept", notice.messageText.Value);
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("PopupTypeData"));
    }

    [Fact]
    public void The_queued_presenter_shows_each_message_in_turn_and_destroys_it_after()
    {
        using var host = TestHost.Create();
        var manager = host.Screen().Add(new Node("Notices")).AddComponent(new PopupManagerNew { popupTemplate = () => MessageNotice().Node, displayTime = 1f });

        manager.ShowPopup("first");
        manager.ShowPopup("second");
        var first = manager.currentPopup!;
        Assert.Equal(["first"], host.TextsOnScreen());
        // The first message is shown during its own call, so only the second is left waiting.
        Assert.Single(manager.popupQueue);

        // Slide in, a second of holding, under a second of fading.
        host.Advance(2.5f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(["second"], host.TextsOnScreen());

        // The first notice was gone within 2.5 seconds, so five more are ample for the second to
        // finish its turn.
        host.Advance(5f);
        Assert.Null(manager.currentPopup);
        Assert.Empty(host.TextsOnScreen());
    }
}
