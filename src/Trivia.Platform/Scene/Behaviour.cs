using Trivia.Platform.Runtime;
namespace Trivia.Platform.Scene;

/// <summary>
/// A component with a lifecycle: Awake (once, when first active), OnEnable, Start (before the
/// first Update), Update (every frame while active and enabled), OnDisable, OnDestroy.
/// Hiding the node stops the behaviour's timed sequences.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool _enabled = true;
    bool _awake;
    bool _live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The app was paused (true: the window was minimised or hidden) or resumed (false).</summary>
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>The app lost (false) or regained (true) the focus.</summary>
    public virtual void OnApplicationFocus(bool focused) { }

    /// <summary>A disabled behaviour gets no Update; its sequences keep running while its node is shown.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_awake || IsDestroyed || !Node.ActiveInHierarchy) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>Between OnEnable and OnDisable: the node is shown and the behaviour enabled.</summary>
    public bool IsActiveAndEnabled => _live;

    internal bool HasStarted { get; private set; }

    internal override void HandleActivated()
    {
        if (!_awake)
        {
            _awake = true;
            Run(Awake, nameof(Awake));
        }
        if (_enabled && !IsDestroyed) Enable();
    }

    internal override void HandleDeactivated()
    {
        Disable();
        StopAllCoroutines();
    }

    internal override void HandleDestroyed()
    {
        base.HandleDestroyed();
        StopAllCoroutines();
        if (_awake) Run(OnDestroy, nameof(OnDestroy));
    }

    internal void RunStart()
    {
        HasStarted = true;
        Run(Start, nameof(Start));
    }

    internal void RunUpdate() => Run(Update, nameof(Update));

    internal void SendPause(bool paused) => Run(() => OnApplicationPause(paused), nameof(OnApplicationPause));

    internal void SendFocus(bool focused) => Run(() => OnApplicationFocus(focused), nameof(OnApplicationFocus));

    void Enable()
    {
        if (_live) return;
        _live = true;
        Run(OnEnable, nameof(OnEnable));
    }

    void Disable()
    {
        if (!_live) return;
        _live = false;
        Run(OnDisable, nameof(OnDisable));
    }

    // A faulty behaviour is reported and the frame goes on, as for a faulty sequence.
    void Run(Action hook, string name)
    {
        try { hook(); }
        catch (Exception ex) { Log.Error($"{GetType().Name}.{name} on {Node} failed: {ex}"); }
    }
}
