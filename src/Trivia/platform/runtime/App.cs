using Trivia.Platform.Input;
using Trivia.Platform.Rendering;

namespace Trivia.Platform;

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

    /// <summary>Raised once before shutdown: stores flush here.</summary>
    public event Action? Quitting;

    /// <summary>Runs the boot (the game's own when none is given) and loads the first screen it registered.</summary>
    public void Start()
    {
        CurrentApp.Value = this;
        try { (Options.Boot ?? Shell.GameBoot.Boot)(this); }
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
        Time.Advance(deltaSeconds);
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

    /// <summary>Raises <see cref="Quitting"/> once, then destroys every node and releases the services.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var previous = CurrentApp.Value;
        CurrentApp.Value = this;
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
        _behaviours.Clear();
        foreach (var root in Scenes.Roots) CollectLive(root);
        foreach (var behaviour in _behaviours)
            if (behaviour.IsActiveAndEnabled && !behaviour.HasStarted) behaviour.RunStart();
        foreach (var behaviour in _behaviours)
            if (behaviour.IsActiveAndEnabled && behaviour.HasStarted) behaviour.RunUpdate();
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
