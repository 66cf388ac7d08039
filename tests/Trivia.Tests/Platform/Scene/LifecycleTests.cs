/*
 * Tests when a Behaviour's hooks run and in what order, from waking to destruction. A Recorder
 * notes each hook in a list; the tests show, hide, enable or destroy nodes, step frames and
 * compare the list. Awake, OnEnable and OnDisable answer such changes at once, while Start and
 * Update wait for a frame, so where a test calls host.Frame decides what it expects.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Platform.Scene;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// The setter lets several recorders share one list, which shows the order between them.
        /// </summary>
        public List<string> Calls { get; set; } = [];
        public string Label { get; set; } = "";
        public Action? OnUpdate { get; set; }

        void Add(string call) => Calls.Add(Label + call);
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update()
        {
            // Noted before the callback, so an update that throws is still counted.
            Add("Update");
            OnUpdate?.Invoke();
        }
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Runs_the_hooks_in_engine_order_through_a_whole_life()
    {
        using var host = TestHost.Create();
        var recorder = host.Show<Recorder>();
        var node = recorder.Node;
        // Both hooks have run before any frame has; Start has not.
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        // The first frame gives Start and Update, the second only Update. The frame spent hidden
        // adds nothing, and showing the node again brings OnEnable without a second Start.
        host.Frame(2);
        node.SetActive(false);
        host.Frame();
        node.SetActive(true);
        host.Frame();
        node.Destroy();
        host.Frame();

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }

    [Fact]
    public void A_behaviour_on_a_hidden_node_wakes_once_when_first_shown()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Hidden"));
        // Hidden before the component is added, because a behaviour added to a visible node wakes
        // at once.
        node.SetActive(false);
        var recorder = node.AddComponent<Recorder>();
        host.Frame();
        Assert.Empty(recorder.Calls);

        node.SetActive(true);
        // No frame passes between these switches, yet each leaves its mark. Awake comes only with
        // the first showing, and Start is absent because no frame follows.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], recorder.Calls);
    }

    [Fact]
    public void Hiding_a_parent_disables_the_behaviours_below_it()
    {
        using var host = TestHost.Create();
        var parent = host.Screen().Add(new Node("Parent"));
        var recorder = parent.Add(new Node("Child")).AddComponent<Recorder>();
        host.Frame();

        // Only the parent is switched off; the child's behaviour is disabled through its place in
        // the tree, and the second frame brings it no update.
        parent.SetActive(false);
        host.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable"], recorder.Calls);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        using var host = TestHost.Create();
        var node = host.Screen().Add(new Node("Node"));
        node.SetActive(false);
        var recorder = node.AddComponent<Recorder>();
        // Disabled while still hidden, so that showing the node meets a disabled behaviour. Waking
        // depends on the node alone, whereas OnEnable and Start also need Enabled.
        recorder.Enabled = false;
        node.SetActive(true);
        host.Frame(2);
        Assert.Equal(["Awake"], recorder.Calls);

        recorder.Enabled = true;
        host.Frame();
        recorder.Enabled = false;
        host.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable"], recorder.Calls);
    }

    [Fact]
    public void Every_start_of_a_frame_runs_before_its_first_update()
    {
        using var host = TestHost.Create();
        var calls = new List<string>();
        host.Show<Recorder>("A").Calls = calls;
        host.Show<Recorder>("B").Calls = calls;
        // The labels come after waking, so the hooks noted so far carry none; the Clear below
        // drops them.
        foreach (var r in host.Screen().GetComponentsInChildren<Recorder>()) r.Label = r.Node.Name;
        calls.Clear();

        host.Frame();

        Assert.Equal(["AStart", "BStart", "AUpdate", "BUpdate"], calls);
    }

    [Fact]
    public void A_behaviour_added_during_an_update_starts_on_the_next_frame()
    {
        using var host = TestHost.Create();
        var first = host.Show<Recorder>();
        Recorder? added = null;
        // The ??= adds a node in the first update only. Without it each frame would add another
        // and replace the one under test.
        first.OnUpdate = () => added ??= first.Node.Add(new Node("Added")).AddComponent<Recorder>();

        host.Frame();
        Assert.Equal(["Awake", "OnEnable"], added!.Calls);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], added.Calls);
    }

    [Fact]
    public void A_behaviour_never_shown_is_destroyed_without_hooks()
    {
        using var host = TestHost.Create();
        var node = new Node("Detached");
        // The node is never attached to a screen, so Awake does not run, and neither OnDisable nor
        // OnDestroy is called for a behaviour that never woke.
        var recorder = node.AddComponent<Recorder>();

        node.Destroy();

        Assert.Empty(recorder.Calls);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_update()
    {
        using var host = TestHost.Create();
        var faulty = host.Show<Recorder>("Faulty");
        // This throws in each frame. Two recorded updates show that a failure does not switch the
        // behaviour off, and "Healthy", added after it, shows that the rest of the frame goes on.
        faulty.OnUpdate = () => throw new InvalidOperationException("broken on purpose");
        var healthy = host.Show<Recorder>("Healthy");

        host.Frame(2);

        Assert.Equal(2, healthy.Calls.Count(c => c == "Update"));
        Assert.Equal(2, faulty.Calls.Count(c => c == "Update"));
        Assert.Contains(host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("broken on purpose"));
    }
}
