using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Screens;
using Trivia.Platform.Sequences;
using Trivia.Platform.Tweens;

namespace Trivia.Platform.Runtime;

/// <summary>
/// One running game: its clock, random source, screens, sequences, tweens and services.
/// A host creates it, calls <see cref="Start"/>, then <see cref="Tick"/> and <see cref="Draw"/> every frame.
/// </summary>
public sealed class App : IDisposable
{
    static readonly AsyncLocal<App?> CurrentApp = new();

    readonly List<LogLine> _logLines;
    readonly List<Action> _frameCallbacks = [];
    readonly List<Behaviour> _behaviours = [];
    readonly DrawList _drawList = new();
    bool _disposed;
    bool _paused;
    bool _focused = true;

    public App(AppOptions options)
    {
        Options = options;
        Random = new Random(options.RandomSeed);
        Sequences = new SequenceRunner(Time);
        Tweens = new TweenRunner(Time);
        CurrentApp.Value = this;
        _logLines = Log.StartCapture();
    }

    /// <summary>The app of the running host on this flow of execution (parallel tests never share one).</summary>
    public static App Current => CurrentApp.Value ?? throw new InvalidOperationException("No app is running on this flow of execution");

    /// <summary>The app of this flow of execution, or null outside one.</summary>
    public static App? CurrentOrNone => CurrentApp.Value;

    public AppOptions Options { get; }
    public Time Time { get; } = new();
    public Random Random { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public SceneManager Scenes { get; } = new();
    public Services Services { get; } = new();
    /// <summary>App-level timed sequences, and those of every behaviour.</summary>
    public SequenceRunner Sequences { get; }
    public TweenRunner Tweens { get; }

    /// <summary>The log lines written on this app's flow of execution.</summary>
    public IReadOnlyList<LogLine> LogLines
    {
        get { lock (_logLines) return [.. _logLines]; }
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once at quit, after every behaviour has been disabled: stores flush here.</summary>
    public event Action? Quitting;

    /// <summary>Paused or without focus: game time stands still until the app is back.</summary>
    public bool IsAway => _paused || !_focused;

    /// <summary>Runs the boot the host handed over and loads the first screen it registered.</summary>
    public void Start()
    {
        CurrentApp.Value = this;
        try { Options.Boot(this); }
        catch (Exception ex) { Log.Error($"Boot failed: {ex}"); }
        if (Scenes.FirstSceneName is { } first) Scenes.LoadScene(first);
        else Log.Error("The boot registered no screen");
    }

    /// <summary>Adds an action that runs at the end of every frame, after the tweens; dispose the result to remove it.</summary>
    public IDisposable OnFrame(Action callback)
    {
        _frameCallbacks.Add(callback);
        return new Subscription(() => _frameCallbacks.Remove(callback));
    }

    /// <summary>One frame: dispatcher, background screen loads, input, behaviours, sequences, tweens, frame callbacks.</summary>
    public void Tick(float deltaSeconds, InputFrame input)
    {
        CurrentApp.Value = this;
        Time.Advance(deltaSeconds, IsAway);
        Dispatcher.RunDue(Time.RealtimeSinceStartup);
        Scenes.Tick();
        InputSystem.Process(this, input);
        UpdateBehaviours();
        Sequences.Tick();
        Tweens.Tick();
        foreach (var callback in _frameCallbacks.ToArray()) Guard(callback, "A frame callback");
    }

    /// <summary>The frame's draw list over the shown roots, in their sorting order.</summary>
    public DrawList Draw()
    {
        _drawList.Clear();
        DrawListBuilder.Build(Scenes.Roots.Where(r => r.ActiveInHierarchy), _drawList);
        return _drawList;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The host's window was minimised or hidden (true) or shown again (false); live behaviours hear of a change.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        TellLiveBehaviours(paused ? "The app is paused" : "The app is resumed", behaviour => behaviour.SendPause(paused));
    }

    /// <summary>The host's window lost (false) or regained (true) the focus; live behaviours hear of a change.</summary>
    public void SetFocused(bool focused)
    {
        if (_focused == focused) return;
        _focused = focused;
        TellLiveBehaviours(focused ? "The app has the focus again" : "The app lost the focus", behaviour => behaviour.SendFocus(focused));
    }

    // A snapshot: a behaviour that hears of the change may open or close nodes.
    void TellLiveBehaviours(string change, Action<Behaviour> tell)
    {
        Log.Info(change);
        foreach (var behaviour in LiveBehaviours().ToArray()) tell(behaviour);
    }

    /// <summary>
    /// Quits in order, once: every live behaviour is disabled, top screen first (a popup settles
    /// what it was in the middle of), the work the outside services had handed back runs, the
    /// stores flush (<see cref="Quitting"/>); then every node is destroyed and the services released.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var previous = CurrentApp.Value;
        CurrentApp.Value = this;
        foreach (var root in Scenes.Roots.Reverse()) Guard(() => root.SetActive(false), $"Disabling {root}");
        Guard(Dispatcher.RunAllPending, "Finishing the dispatched work");
        Guard(() => Quitting?.Invoke(), "Quitting");
        Sequences.StopAll();
        Tweens.KillAll();
        Scenes.DestroyAll();
        Services.DisposeAll();
        Log.StopCapture();
        // Another app of this flow stays current.
        CurrentApp.Value = previous == this ? null : previous;
    }

    // Start runs for every behaviour due before any Update of the frame, as component engines do.
    void UpdateBehaviours()
    {
        var live = LiveBehaviours();
        foreach (var behaviour in live)
            if (behaviour.IsActiveAndEnabled && !behaviour.HasStarted) behaviour.RunStart();
        foreach (var behaviour in live)
            if (behaviour.IsActiveAndEnabled && behaviour.HasStarted) behaviour.RunUpdate();
    }

    // Reuses one list: the frame's behaviours are collected anew every frame.
    List<Behaviour> LiveBehaviours()
    {
        CurrentApp.Value = this;
        _behaviours.Clear();
        foreach (var root in Scenes.Roots) CollectLive(root);
        return _behaviours;
    }

    void CollectLive(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var component in node.Components)
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour) _behaviours.Add(behaviour);
        foreach (var child in node.Children) CollectLive(child);
    }

    static void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"{what} failed: {ex}"); }
    }

    sealed class Subscription(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
