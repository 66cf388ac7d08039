/*
 * Tests how screens are registered, loaded and replaced, and which nodes and sequences survive the
 * change. Host registers two screens by name and opens on "First"; tests then load another at once
 * with LoadScene or over several frames with LoadSceneAsync. The results are read from the scene
 * manager's Roots and ActiveSceneName. Background loads move only when the host runs frames, so
 * those tests step them by hand.
 */
using System.Collections;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Screens;

public class SceneManagerTests
{
    /// <summary>
    /// Has no hooks of its own; it gives a coroutine an owner on the first screen.
    /// </summary>
    sealed class Looper : Behaviour;

    static HeadlessHost Host() => new(app =>
    {
        app.Scenes.Register("First", () => new Node("First"));
        // A screen may be built from one node or from several, and each becomes a root.
        app.Scenes.Register("Second", () => [new Node("SecondA"), new Node("SecondB")]);
    });

    /// <summary>
    /// Never ends by itself, so once it is no longer running, something else has stopped it.
    /// </summary>
    static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void The_app_starts_on_the_first_screen_registered()
    {
        using var host = Host();

        Assert.Equal("First", host.App.Scenes.ActiveSceneName);
        Assert.Equal(["First"], host.App.Scenes.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Loading_a_screen_destroys_the_rest_and_keeps_the_persistent_nodes()
    {
        using var host = Host();
        var scenes = host.App.Scenes;
        var first = host.Find("First")!;
        // The test covers three ways to survive: a persistent root, a node passed to
        // DontDestroyOnLoad, and a persistent node deep inside the screen being destroyed.
        var overlay = scenes.AddRoot(new Node("Overlay") { Persistent = true });
        var kept = new Node("Manager");
        scenes.DontDestroyOnLoad(kept);
        var nested = first.Add(new Node("Holder")).Add(new Node("Singleton"));
        nested.Persistent = true;
        // The coroutine belongs to a behaviour on "First", so it has to stop when that screen is
        // destroyed.
        var doomed = first.AddComponent<Looper>().StartCoroutine(Forever());
        var loaded = new List<string>();
        scenes.SceneLoaded += loaded.Add;

        scenes.LoadScene("Second");

        Assert.True(first.IsDestroyed);
        Assert.False(doomed.IsRunning);
        // "Singleton" has become a root of its own while its parent "Holder" is gone. The
        // survivors come before the nodes of the new screen.
        Assert.Equal(["Overlay", "Manager", "Singleton", "SecondA", "SecondB"], scenes.Roots.Select(r => r.Name));
        Assert.True(nested.ActiveInHierarchy && overlay.ActiveInHierarchy && kept.ActiveInHierarchy);
        Assert.Equal(["Second"], loaded);
        Assert.Equal("Second", scenes.ActiveSceneName);
    }

    [Fact]
    public void App_level_sequences_outlive_a_screen_change()
    {
        using var host = Host();
        // Started on the app and not on a behaviour, so no screen owns it.
        var sequence = host.App.Sequences.Start(Forever());

        host.App.Scenes.LoadScene("Second");
        host.Frame();

        Assert.True(sequence.IsRunning);
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_changes_nothing()
    {
        using var host = Host();
        var first = host.Find("First")!;

        host.App.Scenes.LoadScene("Nowhere");
        var operation = host.App.Scenes.LoadSceneAsync("Nowhere");
        host.Frame(5);

        // The failed operation still counts as done, so code waiting for it does not wait forever.
        Assert.True(operation.IsDone);
        Assert.False(first.IsDestroyed);
        Assert.Equal("First", host.App.Scenes.ActiveSceneName);
        // One error comes from each of the two calls, and each names the screen.
        Assert.Equal(2, host.App.LogLines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("\"Nowhere\"")));
    }

    [Fact]
    public void A_held_background_load_waits_at_ninety_percent_until_allowed()
    {
        using var host = Host();
        var operation = host.App.Scenes.LoadSceneAsync("Second");
        // Set before the first frame, so the load has no chance to switch screens.
        operation.AllowSceneActivation = false;
        var progress = new List<float>();

        for (var i = 0; i < 10; i++)
        {
            host.Frame();
            progress.Add(operation.Progress);
        }

        // A list equal to its sorted self means that progress never falls.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(operation.IsDone);
        Assert.Equal("First", host.App.Scenes.ActiveSceneName);

        operation.AllowSceneActivation = true;
        // The load was only waiting for leave to switch, so a single frame completes it.
        host.Frame();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Second", host.App.Scenes.ActiveSceneName);
        Assert.Null(host.Find("First"));
    }

    [Fact]
    public void A_background_load_completes_within_a_few_frames_and_reports_once()
    {
        using var host = Host();
        var completions = 0;
        var operation = host.App.Scenes.LoadSceneAsync("Second");
        operation.Completed += _ => completions++;

        // Five frames are an upper bound; any left after completion would reveal a second report.
        host.Frame(5);

        Assert.True(operation.IsDone);
        Assert.Equal(1, completions);
        Assert.NotNull(host.Find("SecondB"));
    }

    [Fact]
    public void Roots_draw_in_sorting_order_then_in_the_order_they_came()
    {
        using var host = Host();
        var scenes = host.App.Scenes;
        // "Popups" is added first but draws last because of its order of 10. "First" and "Later"
        // share the default order, so the one that came first stays ahead.
        scenes.AddRoot(new Node("Popups") { SortingOrder = 10 });
        scenes.AddRoot(new Node("Behind") { SortingOrder = -1 });
        scenes.AddRoot(new Node("Later"));
        var moved = scenes.AddRoot(new Node("Moved"));
        // Gaining a parent takes the node out of the roots, so "Moved" is missing from the list
        // below.
        moved.SetParent(host.Find("Later"));

        Assert.Equal(["Behind", "First", "Later", "Popups"], scenes.Roots.Select(r => r.Name));
    }
}
