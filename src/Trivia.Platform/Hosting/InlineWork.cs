using Trivia.Platform.Runtime;
namespace Trivia.Platform.Hosting;

/// <summary>Background work done at once on the calling thread: its task has ended when it is handed back.</summary>
public sealed class InlineWork : BackgroundWork
{
    public override Task<T> Run<T>(Func<T> work)
    {
        try { return Task.FromResult(work()); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }
}
