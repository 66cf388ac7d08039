using System.Numerics;
using Trivia.Platform.Rendering;

namespace Trivia.Platform.Scene;

/// <summary>How a node's size follows its parent's rectangle.</summary>
[Flags]
public enum Stretch { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>
/// One element of the interface tree. Positions are in reference units (1080 × 1920 canvas),
/// y grows downwards, rotation is in degrees clockwise.
/// </summary>
public sealed class Node
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    bool _activeSelf = true;
    bool _destroyed;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;
    public bool IsDestroyed => _destroyed;

    /// <summary>Survives screen changes (kept by the scene manager when a screen unloads).</summary>
    public bool Persistent { get; set; }

    /// <summary>Draw and hit order among the roots: higher draws above; ties keep creation order.</summary>
    public int SortingOrder { get; set; }

    public Node Root => Parent?.Root ?? this;

    // ---- layout ----
    /// <summary>Offset of the pivot from the anchor point in the parent's rectangle.</summary>
    public Vector2 LocalPosition { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Rotation { get; set; }
    /// <summary>Turn about the vertical axis: 180 mirrors the node (used for facing).</summary>
    public float YRotation { get; set; }
    public Vector2 Size { get; set; }
    /// <summary>Point of the node's own rectangle that <see cref="LocalPosition"/> places, 0..1 each way.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Point of the parent's rectangle the node is placed from, 0..1 each way.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Stretch Stretch { get; set; }
    /// <summary>Inset from the parent's edges when stretched (left, top, right, bottom).</summary>
    public Vector4 Margin { get; set; }

    public float Width => EffectiveSize.X;
    public float Height => EffectiveSize.Y;

    /// <summary>The size after stretching to the parent.</summary>
    public Vector2 EffectiveSize
    {
        get
        {
            if (Stretch == Stretch.None) return Size;
            var parent = ParentSize;
            var size = Size;
            if (Stretch.HasFlag(Stretch.Horizontal)) size.X = parent.X - Margin.X - Margin.Z;
            if (Stretch.HasFlag(Stretch.Vertical)) size.Y = parent.Y - Margin.Y - Margin.W;
            return size;
        }
    }

    /// <summary>The node's rectangle in its own space: the pivot sits at the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var size = EffectiveSize;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 ParentSize => Parent?.EffectiveSize ?? Screen.ReferenceSize;
    RectF ParentRect => Parent?.LocalRect ?? new RectF(0, 0, Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Where the pivot lands in the parent's space.</summary>
    public Vector2 PositionInParent
    {
        get
        {
            var rect = ParentRect;
            var anchor = new Vector2(rect.X + Anchor.X * rect.Width, rect.Y + Anchor.Y * rect.Height);
            if (Stretch.HasFlag(Stretch.Horizontal))
                anchor.X = rect.X + Margin.X + Pivot.X * EffectiveSize.X;
            if (Stretch.HasFlag(Stretch.Vertical))
                anchor.Y = rect.Y + Margin.Y + Pivot.Y * EffectiveSize.Y;
            return anchor + LocalPosition;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var mirror = MathF.Cos(YRotation * MathF.PI / 180f);
            return Matrix3x2.CreateScale(Scale.X * mirror, Scale.Y)
                 * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(PositionInParent);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    // ---- activity ----
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !_destroyed && (Parent?.ActiveInHierarchy ?? IsSceneRoot);

    /// <summary>Set by the scene manager for the roots it shows; a detached tree is inactive.</summary>
    internal bool IsSceneRoot { get; set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    internal void PropagateActivation(bool active)
    {
        // Snapshots: a lifecycle call may add or remove components or children.
        foreach (var component in _components.ToArray())
        {
            if (active) component.HandleActivated();
            else component.HandleDeactivated();
        }
        foreach (var child in _children.ToArray())
            if (child._activeSelf && !child._destroyed) child.PropagateActivation(active);
    }

    // ---- tree ----
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node? parent, int index = -1)
    {
        if (parent == Parent && index < 0) return;
        var wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        // A root moved under another node belongs to that tree from now on.
        if (parent is not null) IsSceneRoot = false;
        if (parent is not null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        if (wasActive != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    /// <summary>Detaches the node and shows it as a root of the scene, without a hide and show in between.</summary>
    internal void BecomeSceneRoot()
    {
        var wasActive = ActiveInHierarchy;
        IsSceneRoot = true;
        Parent?._children.Remove(this);
        Parent = null;
        if (wasActive != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.FirstOrDefault(c => c.Name == name);
            if (node is null) return null;
        }
        return node;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var child in _children.ToArray())
        {
            yield return child;
            foreach (var grandchild in child.Descendants()) yield return grandchild;
        }
    }

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Destroys this node, its components and its children, and detaches it.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        if (ActiveInHierarchy) PropagateActivation(false);
        DestroyTree();
        Parent?._children.Remove(this);
        Parent = null;
    }

    void DestroyTree()
    {
        _destroyed = true;
        foreach (var child in _children.ToArray()) child.DestroyTree();
        foreach (var component in _components.ToArray()) component.HandleDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) child.Destroy();
    }

    // ---- components ----
    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.HandleAdded();
        if (ActiveInHierarchy) component.HandleActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>First match on this node or any descendant, depth first; inactive nodes only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in _children)
        {
            if (!includeInactive && !child.ActiveInHierarchy) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;

        static void Collect(Node node, List<T> into, bool includeInactive)
        {
            if (!includeInactive && !node.ActiveInHierarchy) return;
            foreach (var component in node._components)
                if (component is T match) into.Add(match);
            foreach (var child in node._children) Collect(child, into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Path;
}
