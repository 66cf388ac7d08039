using System.Collections.Concurrent;
using Raylib_cs;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Rendering;
using Trivia.Platform.Typography;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>
/// The real renderer drawing into an offscreen target of a hidden window, at a tenth of the
/// reference canvas (one pixel per ten units), read back for its pixels. All GL work runs on one
/// thread of its own, since a GL context belongs to the thread that made it.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    /// <summary>The tests that draw offscreen share one renderer: Raylib keeps one window per process.</summary>
    public const string Collection = "Offscreen renderer";
    public const int Width = 108;
    public const int Height = 192;
    readonly BlockingCollection<Action> _jobs = [];
    readonly Thread? _glThread;
    DrawListRenderer? _renderer;

    public static string Package => Path.Combine(AppContext.BaseDirectory, "assets");

    public OffscreenRenderer()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        _glThread = new Thread(() => { foreach (var job in _jobs.GetConsumingEnumerable()) job(); }) { IsBackground = true };
        _glThread.Start();
        OnGlThread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Width, Height, "renderer test");
            var fonts = Path.Combine(Package, "fonts");
            var semiBold = FontAtlas.PrepareAsync(Path.Combine(fonts, Fonts.SemiBoldFile)).Result;
            var extraBold = FontAtlas.PrepareAsync(Path.Combine(fonts, Fonts.ExtraBoldFile)).Result;
            return _renderer = new DrawListRenderer(new TextDrawer(semiBold, extraBold, Fonts.ForPackage(Package)));
        });
    }

    /// <summary>The colours of the frame, row by row from the top.</summary>
    public RColor[,] Render(DrawList list) => OnGlThread(() =>
    {
        var image = RenderImage(list, Width, Height);
        var pixels = new RColor[Height, Width];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                pixels[y, x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return pixels;
    });

    /// <summary>Draws the frame at the given size into a PNG, as a test's picture to look at.</summary>
    public bool Save(DrawList list, int width, int height, string path) => OnGlThread(() =>
    {
        var image = RenderImage(list, width, height);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    });

    Image RenderImage(DrawList list, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        _renderer!.Render(list, Letterbox.Fit(width, height));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    T OnGlThread<T>(Func<T> job)
    {
        var result = new TaskCompletionSource<T>();
        _jobs.Add(() =>
        {
            try { result.SetResult(job()); }
            catch (Exception e) { result.SetException(e); }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (_glThread is null)
            return;
        OnGlThread(() =>
        {
            _renderer?.Dispose();
            Raylib.CloseWindow();
            return true;
        });
        _jobs.CompleteAdding();
        _glThread.Join();
    }
}

[CollectionDefinition(OffscreenRenderer.Collection)]
public sealed class OffscreenRendererCollection : ICollectionFixture<OffscreenRenderer>;
