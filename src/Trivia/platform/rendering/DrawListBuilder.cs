namespace Trivia.Platform.Rendering;

// Stand-in until the draw-list builder is merged.
public static class DrawListBuilder
{
    public static void Build(IEnumerable<Node> roots, DrawList into) { }
}
