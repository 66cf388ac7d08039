using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Platform.Hosting;

/// <summary>A headless host showing one empty screen, "Test", to hang nodes under.</summary>
static class TestHost
{
    public const string ScreenName = "Test";

    public static HeadlessHost Create(int seed = 0) =>
        new(app => app.Scenes.Register(ScreenName, () => new Node(ScreenName)), seed);

    /// <summary>The screen's root; nodes added under it are shown.</summary>
    public static Node Screen(this HeadlessHost host) => host.Find(ScreenName)!;

    /// <summary>Adds a shown node carrying a new <typeparamref name="T"/>.</summary>
    public static T Show<T>(this HeadlessHost host, string name = "Node") where T : Component, new() =>
        host.Screen().Add(new Node(name)).AddComponent<T>();
}
