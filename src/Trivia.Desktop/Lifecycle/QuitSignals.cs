using System.Runtime.InteropServices;

namespace Trivia.Desktop.Lifecycle;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a log-out, a shutdown, Ctrl+C, a closed terminal) and the end of
/// the process ask the game to quit, and the game quits as it does when its window is closed.
/// A second signal while that quit runs ends the process the usual way.
/// </summary>
sealed class QuitSignals : IDisposable
{
    static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(5);

    readonly List<PosixSignalRegistration> _registrations = [];
    readonly ManualResetEventSlim _finished = new();
    volatile string? _reason;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>Why the process wants the game to quit; null while nothing asked.</summary>
    public string? Reason => _reason;

    void OnSignal(PosixSignalContext context)
    {
        if (_reason is not null)
            return;
        context.Cancel = true;
        _reason = context.Signal.ToString();
    }

    // Someone ends the process from another thread: the main loop quits in order meanwhile.
    void OnProcessExit(object? sender, EventArgs e)
    {
        _reason ??= "the process is ending";
        _finished.Wait(ExitPatience);
    }

    /// <summary>The orderly quit is done: an ending process need not wait any longer.</summary>
    public void Finished() => _finished.Set();

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        foreach (var registration in _registrations)
            registration.Dispose();
        Finished();
    }
}
