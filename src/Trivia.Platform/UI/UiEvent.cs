namespace Trivia.Platform.UI;

/// <summary>Listeners of an interface event, called in the order they were added.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    readonly List<TListener> _listeners = [];

    public void AddListener(TListener listener) => _listeners.Add(listener);
    public void RemoveListener(TListener listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    // A listener may add or remove listeners while the event runs.
    protected TListener[] Snapshot() => [.. _listeners];
}

/// <summary>An event without arguments, such as a button's click.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot()) listener();
    }
}

/// <summary>An event with one argument, such as a slider's new value.</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot()) listener(value);
    }
}
