namespace Trivia.Platform.Runtime;

/// <summary>
/// Runs work off the main thread, on the thread pool; a host may register one of its own (the
/// headless host does it at once, so that a test's frames see the result the same in every run).
/// </summary>
public class BackgroundWork
{
    static readonly BackgroundWork Pool = new();

    public static BackgroundWork For(App app) => app.Services.TryGet(out BackgroundWork work) ? work : Pool;

    public virtual Task<T> Run<T>(Func<T> work) => Task.Run(work);
}
