using Trivia.Platform.Scene;

namespace Trivia.UI;

/// <summary>Adds a built part by its component, so the builder keeps the part's type instead of looking it up again.</summary>
public static class Placing
{
    /// <summary>Adds the part's node as the last child of <paramref name="parent"/>; returns the part.</summary>
    public static T Add<T>(this Node parent, T part) where T : Component
    {
        parent.Add(part.Node);
        return part;
    }
}
