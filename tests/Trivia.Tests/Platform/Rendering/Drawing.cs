using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Rendering;

static class Drawing
{
    /// <summary>The draw list of some roots, as a frame would build it.</summary>
    public static List<DrawCommand> Commands(params Node[] roots)
    {
        var list = new DrawList();
        DrawListBuilder.Build(roots, list);
        return list.Commands;
    }
}
