using BenchmarkDotNet.Attributes;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;

namespace Trivia.Bench;

/// <summary>What one frame of the busy screen costs the game: update, then the draw list.</summary>
[InProcess]
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(app => app.Scenes.Register("Busy", BusyScreen.Build));
        _host.Frame(10);
    }

    [Benchmark]
    public int TickAndDraw()
    {
        _host.App.Tick(HeadlessHost.DefaultFrameTime, InputFrame.None);
        return _host.App.Draw().Commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
