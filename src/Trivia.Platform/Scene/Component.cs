namespace Trivia.Platform.Scene;

/// <summary>Something attached to a node: a picture, a text, a button, a behaviour…</summary>
public abstract class Component
{
    Node? _node;

    /// <summary>The node this component lives on.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public bool IsAttached => _node is not null;
    public bool IsDestroyed { get; private set; }

    internal void Attach(Node node)
    {
        if (_node is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to {_node}");
        _node = node;
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Removes this component from its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Node.ActiveInHierarchy) HandleDeactivated();
        HandleDestroyed();
        Node.RemoveComponent(this);
    }

    // Lifecycle hooks called by the node. Behaviours turn them into Awake/OnEnable/…
    internal virtual void HandleAdded() { }
    internal virtual void HandleActivated() { }
    internal virtual void HandleDeactivated() { }
    internal virtual void HandleDestroyed() => IsDestroyed = true;
}
