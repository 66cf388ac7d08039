using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
namespace Trivia.Platform.UI.Animation;

/// <summary>
/// A small state machine of named animation states. Triggers fire transitions, from one state or
/// from any; a trigger that no transition takes stays set until one does or it is reset. The first
/// state added is the one entered when the node is shown.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> _states = [];
    readonly List<(string? From, string Trigger, string To)> _transitions = [];
    readonly HashSet<string> _pendingTriggers = [];
    string? _entryState;

    public AnimatorState? CurrentState { get; private set; }
    public float StateTime { get; private set; }
    public event Action<string>? StateEntered;

    public Animator AddState(AnimatorState state)
    {
        _states[state.Name] = state;
        _entryState ??= state.Name;
        return this;
    }

    /// <summary>A transition taken when the trigger is set in state <paramref name="from"/> (null: in any state).</summary>
    public Animator AddTransition(string? from, string trigger, string to)
    {
        _transitions.Add((from, trigger, to));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);
    public bool IsTriggerSet(string trigger) => _pendingTriggers.Contains(trigger);

    public void SetTrigger(string trigger) => _pendingTriggers.Add(trigger);
    public void ResetTrigger(string trigger) => _pendingTriggers.Remove(trigger);

    /// <summary>Enters a state at once, from its beginning.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var target))
        {
            Log.Warning($"Animator on {Node.Path} has no state \"{state}\"");
            return;
        }
        CurrentState = target;
        StateTime = 0;
        target.Motion?.Invoke(Node, 0);
        StateEntered?.Invoke(target.Name);
    }

    protected override void OnEnable()
    {
        if (_entryState is not null) Play(_entryState);
    }

    protected override void Update() => Step(App.Current.Time.DeltaTime);

    /// <summary>Takes a pending transition, or advances the current state by a frame.</summary>
    public void Step(float deltaSeconds)
    {
        if (CurrentState is not { } state)
        {
            // States added after the node was shown: start in the first one now.
            if (_entryState is not null) Play(_entryState);
            return;
        }
        foreach (var (from, trigger, to) in _transitions)
        {
            if ((from is null || from == state.Name) && _pendingTriggers.Remove(trigger))
            {
                Play(to);
                return;
            }
        }

        StateTime += deltaSeconds;
        if (state.Length <= 0)
        {
            state.Motion?.Invoke(Node, StateTime);
            return;
        }
        if (state.Loop)
        {
            state.Motion?.Invoke(Node, StateTime % state.Length);
            return;
        }
        state.Motion?.Invoke(Node, MathF.Min(StateTime, state.Length));
        if (StateTime >= state.Length && state.Next is { } next) Play(next);
    }
}
