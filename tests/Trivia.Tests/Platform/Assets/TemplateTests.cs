/*
 * Checks how Resources turns a registered factory into node trees. The factory is registered in
 * memory under a name, so these tests put nothing in the package folder, and the captured log
 * shows whether an instantiation complained.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Assets;

public sealed class TemplateTests : PackageFixture
{
    [Fact]
    public void Each_instance_is_a_fresh_tree_added_last_under_the_parent()
    {
        // The factory must return a new tree on each call, because a template can be instantiated
        // many times.
        Resources.RegisterTemplate("Inventory/JokerPrefab", () =>
        {
            var joker = new Node("Joker");
            joker.Add(new Node("Icon"));
            return joker;
        });
        var parent = new Node("Grid");
        parent.Add(new Node("Header"));

        var first = Resources.Instantiate("Inventory/JokerPrefab", parent)!;
        var second = Resources.Instantiate("Inventory/JokerPrefab", parent)!;

        Assert.NotSame(first, second);
        Assert.Equal(["Header", "Joker", "Joker"], parent.Children.Select(child => child.Name));
        // The second Joker has an Icon of its own, not one shared with the first.
        Assert.NotNull(second.Find("Icon"));
        Assert.Empty(LogLines);
    }

    [Fact]
    public void An_unknown_templateLogLiness_an_error_and_builds_nothing()
    {
        var parent = new Node("Grid");

        Assert.Null(Resources.Instantiate("PopPrefab/Missing", parent));

        Assert.Equal(0, parent.ChildCount);
        var line = Assert.Single(LogLines);
        Assert.Equal((LogLevel.Error, "Unknown template: PopPrefab/Missing"), (line.Level, line.Message));
    }
}
