using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Platform.Assets;

/// <summary>A loader over a fresh package folder, with the log lines written meanwhile.</summary>
public abstract class PackageFixture : IDisposable
{
    protected readonly TempFolder Package = new();
    protected readonly List<LogLine> LogLines = Log.StartCapture();
    protected readonly Resources Resources;

    protected PackageFixture() => Resources = new Resources(new PackageFolder(Package.Path));

    public void Dispose()
    {
        Log.StopCapture();
        Package.Dispose();
    }
}
