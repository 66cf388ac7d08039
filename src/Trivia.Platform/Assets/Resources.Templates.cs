using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
namespace Trivia.Platform.Assets;

// Templates ("Inventory/JokerPrefab") are node builders registered in code, not files.
public sealed partial class Resources
{
    readonly Dictionary<string, Func<Node>> _templates = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of a template, replacing an earlier one of that path.</summary>
    public void RegisterTemplate(string path, Func<Node> builder) => _templates[path] = builder;

    /// <summary>A new node built from the template, added as the last child of <paramref name="parent"/>; null (logged) for an unknown path.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!_templates.TryGetValue(path, out var builder))
        {
            Log.Error($"Unknown template: {path}");
            return null;
        }
        var node = builder();
        parent?.Add(node);
        return node;
    }
}
