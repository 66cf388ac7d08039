using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Popups;

/// <summary>
/// The builders of the app's popups by name, filled at boot by the features that own them.
/// The popup layer builds each once, hidden, in registration order.
/// </summary>
public sealed class PopupRegistry
{
    readonly List<(string Name, Func<Node> Build)> _builders = [];

    public static PopupRegistry For(App app) =>
        app.Services.TryGet(out PopupRegistry registry) ? registry : app.Services.Register(new PopupRegistry());

    public static PopupRegistry Current => For(App.Current);

    public IEnumerable<string> Names => _builders.Select(b => b.Name);

    /// <summary>Adds the builder of a popup; a second builder of the same name replaces the first in its place.</summary>
    public void Register(string name, Func<Node> builder)
    {
        var index = _builders.FindIndex(b => b.Name == name);
        if (index >= 0) _builders[index] = (name, builder);
        else _builders.Add((name, builder));
    }

    /// <summary>Every registered popup, hidden and named by its registration; one that fails to build is logged and left out.</summary>
    internal IEnumerable<Node> BuildAll()
    {
        foreach (var (name, build) in _builders)
        {
            Node popup;
            try { popup = build(); }
            catch (Exception ex)
            {
                Log.Error($"Building popup \"{name}\" failed: {ex}");
                continue;
            }
            popup.Name = name;
            popup.SetActive(false);
            yield return popup;
        }
    }
}
