using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
namespace Trivia.Platform.Screens;

/// <summary>
/// The screens of the app, entered by name. Loading a screen destroys every root that is not
/// persistent and shows the roots the screen's builder returns.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Func<IEnumerable<Node>>> _builders = [];
    readonly List<string> _order = [];
    readonly List<Node> _roots = [];
    readonly Queue<SceneLoadOperation> _loads = new();

    /// <summary>Raised with the screen's name once its roots are shown.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The screen last loaded; null before the first.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>The first screen registered: the one the app starts on.</summary>
    public string? FirstSceneName => _order.Count > 0 ? _order[0] : null;

    /// <summary>The live roots in drawing order: ascending <see cref="Node.SortingOrder"/>, ties in the order they were added.</summary>
    public IReadOnlyList<Node> Roots
    {
        get
        {
            _roots.RemoveAll(n => n.IsDestroyed || !n.IsSceneRoot);
            return _roots.OrderBy(n => n.SortingOrder).ToArray();
        }
    }

    public void Register(string name, Func<IEnumerable<Node>> builder)
    {
        if (!_builders.ContainsKey(name)) _order.Add(name);
        _builders[name] = builder;
    }

    public void Register(string name, Func<Node> builder) => Register(name, () => [builder()]);

    /// <summary>Shows the node as a root of the current screen (it goes with the screen unless persistent).</summary>
    public Node AddRoot(Node node)
    {
        node.BecomeSceneRoot();
        if (!_roots.Contains(node)) _roots.Add(node);
        return node;
    }

    /// <summary>Keeps the node through screen changes; a detached node becomes a root.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        node.Persistent = true;
        if (node.Parent is null) AddRoot(node);
    }

    /// <summary>Replaces the current screen at once. An unknown name is logged and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (!IsKnown(name)) return;
        Unload();
        ActiveSceneName = name;
        foreach (var root in Build(name)) AddRoot(root);
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Loads a screen over a few frames; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (IsKnown(name)) _loads.Enqueue(operation);
        else operation.Finish(0f);
        return operation;
    }

    /// <summary>Moves the background loads on by one frame; they load one after another.</summary>
    internal void Tick()
    {
        if (!_loads.TryPeek(out var load)) return;
        if (!load.IsReady) load.Advance();
        else if (load.AllowSceneActivation)
        {
            _loads.Dequeue();
            LoadScene(load.SceneName);
            load.Finish(1f);
        }
    }

    /// <summary>Destroys every root, persistent ones too (the app is closing).</summary>
    internal void DestroyAll()
    {
        _loads.Clear();
        foreach (var root in Roots) root.Destroy();
        _roots.Clear();
    }

    bool IsKnown(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        Log.Error($"Screen \"{name}\" is not registered; the screen stays {ActiveSceneName ?? "empty"}");
        return false;
    }

    void Unload()
    {
        foreach (var root in Roots)
        {
            if (root.Persistent) continue;
            // Persistent nodes inside a dying screen live on as roots of their own.
            foreach (var keep in root.Descendants().Where(n => n.Persistent).ToList())
                if (!keep.IsDestroyed && keep.Root == root) AddRoot(keep);
            root.Destroy();
        }
    }

    List<Node> Build(string name)
    {
        try { return [.. _builders[name]()]; }
        catch (Exception ex)
        {
            Log.Error($"Building screen \"{name}\" failed: {ex}");
            return [];
        }
    }
}
