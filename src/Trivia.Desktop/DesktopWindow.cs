using Raylib_cs;
using Trivia.Desktop.Input;
using Trivia.Desktop.Lifecycle;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Typography;

namespace Trivia.Desktop;

/// <summary>The game's window: opens it, reads its input, presents frames, toggles full screen.</summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Trivia Climb";
    readonly DrawListRenderer _renderer;
    readonly FrameProbe _probe = FrameProbe.FromEnvironment();

    DesktopWindow(string packageFolder, Task<FontAtlas?> semiBold, Task<FontAtlas?> extraBold)
    {
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        // Escape belongs to the game (close popup, go back), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        SetIcon(Path.Combine(packageFolder, "icon.png"));
        _renderer = new DrawListRenderer(new TextDrawer(semiBold.Result, extraBold.Result, Fonts.ForPackage(packageFolder)));
    }

    /// <summary>Opens the window; null, with a log line, when no display would take it.</summary>
    public static DesktopWindow? Open(int width, int height, string packageFolder)
    {
        using var server = XServer.Connect(XServerPatience);
        if (server is null)
        {
            Log.Error($"The window cannot be opened: no X display answers (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}); the game ends");
            return null;
        }
        // The fonts rasterise on workers while the window and its GL context come up.
        var semiBold = FontAtlas.PrepareAsync(Path.Combine(packageFolder, "fonts", Fonts.SemiBoldFile));
        var extraBold = FontAtlas.PrepareAsync(Path.Combine(packageFolder, "fonts", Fonts.ExtraBoldFile));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        return new DesktopWindow(packageFolder, semiBold, extraBold);
    }

    /// <summary>How long a start waits for an X server that is still coming up.</summary>
    static readonly TimeSpan XServerPatience = TimeSpan.FromSeconds(2);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public const string FixedFrameVariable = "TRIVIA_FIXED_FRAME";

    /// <summary>With TRIVIA_FIXED_FRAME=1 every frame counts 1/60 s, so that a saved frame shows the same moment in every run.</summary>
    static readonly bool FixedFrame = Environment.GetEnvironmentVariable(FixedFrameVariable) == "1";

    /// <summary>Seconds since the previous frame.</summary>
    public float FrameSeconds => FixedFrame ? HeadlessHost.DefaultFrameTime : Raylib.GetFrameTime();

    /// <summary>What the window reports of itself this frame: minimised, hidden, focused.</summary>
    public WindowState State => new(Raylib.IsWindowMinimized(), Raylib.IsWindowHidden(), Raylib.IsWindowFocused());

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public InputFrame ReadInput()
    {
        var input = InputReader.Read(Letterbox);
        if (input.KeysPressed.Contains(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            Log.Info(IsFullScreen ? "Full screen" : "Windowed");
        }
        return input;
    }

    public void Present(DrawList frame)
    {
        Raylib.BeginDrawing();
        _renderer.Render(frame, Letterbox);
        _probe.AfterRender();
        Raylib.EndDrawing();
        _probe.AfterPresent();
    }

    static void SetIcon(string path)
    {
        if (!File.Exists(path))
            return;
        var icon = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(icon))
        {
            Log.Warning($"Window icon could not be read: {path}");
            return;
        }
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
