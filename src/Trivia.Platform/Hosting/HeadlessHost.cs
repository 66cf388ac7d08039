using System.Numerics;
using System.Runtime.CompilerServices;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Platform.Hosting;

/// <summary>
/// Runs an app without a window on a fixed frame time, its background work done at once, and drives it the way a player drives the
/// window: find a node by its path of names, click it, press keys, let time pass, read the screen.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    readonly bool _ownsDataFolder;

    /// <param name="boot">Registers the services and screens: the game's boot, or a test's.</param>
    /// <param name="seed">Seed of the app's random source.</param>
    /// <param name="dataFolder">An existing data folder to use; null makes a fresh one, deleted on dispose.</param>
    public HeadlessHost(Action<App> boot, int? seed = 0, string? dataFolder = null, float frameTime = DefaultFrameTime)
    {
        FrameTime = frameTime;
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("trivia-test-").FullName;
        App = new App(new AppOptions
        {
            PackageFolder = PackageFolders.Repository(),
            DataFolder = DataFolder,
            RandomSeed = seed,
            Audio = Audio,
            Boot = boot,
        });
        App.Services.Register<BackgroundWork>(new InlineWork());
        App.Start();
    }

    public App App { get; }
    public RecordingAudioDevice Audio { get; } = new();
    public string DataFolder { get; }
    public float FrameTime { get; }

    /// <summary>Ticks <paramref name="count"/> frames with no input.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) App.Tick(FrameTime, InputFrame.None);
    }

    /// <summary>Ticks as many frames as it takes for this many seconds to pass.</summary>
    public void Advance(float seconds) => Frame((int)Math.Ceiling(seconds / FrameTime - Clock.Tolerance));

    /// <summary>
    /// Ticks frames until <paramref name="condition"/> holds, for at most this much game time;
    /// throws, naming the condition, when it does not come true in time.
    /// </summary>
    public void FrameUntil(Func<bool> condition, float maxGameSeconds, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var frames = (int)Math.Ceiling(maxGameSeconds / FrameTime - Clock.Tolerance);
        for (var i = 0; i < frames && !condition(); i++) Frame();
        if (!condition()) throw new TimeoutException($"Not within {maxGameSeconds:0.##} game seconds ({frames} frames): {what}");
    }

    /// <summary>Finds a node by its path of names from the roots, e.g. "MainScene/Canvas/PlayButton".</summary>
    public Node? Find(string path)
    {
        var names = path.Split('/', 2);
        foreach (var root in App.Scenes.Roots)
        {
            if (root.Name != names[0]) continue;
            var found = names.Length == 1 ? root : root.Find(names[1]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Presses and releases the pointer at the centre of the node, through the input system:
    /// whatever is on top there gets the click, so a covered or hidden button is not clicked.
    /// </summary>
    public void Click(string path) => ClickAt(CentreOf(path));

    /// <summary>Presses and releases the pointer at a point of the reference canvas, through the input system.</summary>
    public void ClickAt(Vector2 point)
    {
        App.Tick(FrameTime, new InputFrame(point, true, []));
        App.Tick(FrameTime, new InputFrame(point, false, []));
    }

    /// <summary>Moves the pointer to the centre of the node, without pressing.</summary>
    public void PointAt(string path) => App.Tick(FrameTime, new InputFrame(CentreOf(path), false, []));

    /// <summary>Turns the mouse wheel by notches at the centre of the node; positive notches roll away from the player (up the list).</summary>
    public void Wheel(string path, float notches) => WheelAt(CentreOf(path), notches);

    public void WheelAt(Vector2 point, float notches) => App.Tick(FrameTime, new InputFrame(point, false, [], WheelDelta: notches));

    /// <summary>The centre of a node on the reference canvas.</summary>
    public Vector2 CentreOf(string path)
    {
        var node = Find(path) ?? throw new InvalidOperationException($"No node at \"{path}\"");
        return Vector2.Transform(node.LocalRect.Center, node.WorldMatrix);
    }

    /// <summary>The window is minimised, hidden, shown, focused…, as the desktop's window reports it before a frame.</summary>
    public void SetWindow(WindowState state) => state.ApplyTo(App);

    /// <summary>One frame that took this long, as after a stall of the machine.</summary>
    public void Stall(float seconds) => App.Tick(seconds, InputFrame.None);

    public void PressKey(Key key) => App.Tick(FrameTime, new InputFrame(null, false, [key]));

    public DrawList Draw() => App.Draw();

    /// <summary>Every text line the frame draws, in drawing order.</summary>
    public List<string> TextsOnScreen() => [.. Draw().Texts()];

    public void Dispose()
    {
        App.Dispose();
        if (!_ownsDataFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"Could not delete the test data folder {DataFolder}: {ex.Message}"); }
    }
}
