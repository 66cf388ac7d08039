/*
 * Tests that AppSingleton keeps one live instance across screen changes. The host opens on
 * "First", and each build of that screen adds a node with a new Keeper, so loading it again brings
 * a rival to the surviving instance. Each test loads or destroys, then runs a frame before it
 * looks at the outcome.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Scene;

public class AppSingletonTests
{
    sealed class Keeper : AppSingleton<Keeper>
    {
        /// <summary>
        /// Counts the calls of AwakeAsInstance, so a repeated wake of the surviving copy would
        /// show.
        /// </summary>
        public int Wakes { get; private set; }
        protected override void AwakeAsInstance(App app) => Wakes++;
    }

    static HeadlessHost Host() => new(app =>
    {
        app.Scenes.Register("First", FirstScreen);
        app.Scenes.Register("Second", () => new Node("Second"));
    });

    // Each build of the first screen brings its own copy, as the game's does.
    static Node FirstScreen()
    {
        var screen = new Node("First");
        screen.Add(new Node("Keeper")).AddComponent(new Keeper());
        return screen;
    }

    [Fact]
    public void The_first_copy_stays_across_screens_and_a_later_copy_removes_its_node()
    {
        using var host = Host();
        var first = Keeper.Instance!;

        host.App.Scenes.LoadScene("Second");
        // This build adds a second Keeper while the first is still alive.
        host.App.Scenes.LoadScene("First");
        host.Frame();

        Assert.Same(first, Keeper.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, first.Wakes);
        Assert.NotNull(host.Find("First"));
        // The surviving Keeper no longer sits under the screen, so this path would find only the
        // later copy.
        Assert.Null(host.Find("First/Keeper"));
    }

    [Fact]
    public void Once_destroyed_the_instance_is_gone_and_the_next_copy_takes_its_place()
    {
        using var host = Host();
        // Destroying the node clears Instance, which leaves the place free for the copy that the
        // reload below brings.
        Keeper.Instance!.Node.Destroy();
        host.Frame();
        Assert.Null(Keeper.Instance);

        host.App.Scenes.LoadScene("First");
        host.Frame();

        Assert.Equal(1, Keeper.Instance?.Wakes);
    }
}
