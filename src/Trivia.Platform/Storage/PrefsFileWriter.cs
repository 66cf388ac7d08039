using Trivia.Platform.Runtime;
namespace Trivia.Platform.Storage;

/// <summary>
/// Writes snapshots of the preferences on a thread of its own: each atomically to the file, then
/// to its backup. Snapshots land in the order given, and one given while another is being written
/// replaces any older one still waiting, so the disk only ever moves on to the latest.
/// </summary>
sealed class PrefsFileWriter(string path, string backupPath)
{
    readonly object _gate = new();
    IReadOnlyDictionary<string, object>? _waiting;
    bool _running;
    bool _hasOutcome;
    string? _lastError;
    // Touched by one writing run at a time only.
    bool _backupFailing;

    /// <summary>Hands over a snapshot the caller no longer changes; returns at once.</summary>
    public void Write(IReadOnlyDictionary<string, object> snapshot)
    {
        lock (_gate)
        {
            _waiting = snapshot;
            if (_running) return;
            _running = true;
        }
        // A thread of its own rather than the pool's: a caller blocked in a flush never waits on a starved pool.
        new Thread(Run) { IsBackground = true, Name = "Preferences writer" }.Start();
    }

    /// <summary>Blocks until every snapshot given has been written or has failed; the last write's error, or null.</summary>
    public string? WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_running) Monitor.Wait(_gate);
            _hasOutcome = false;
            return _lastError;
        }
    }

    /// <summary>Once the writer is idle after some writes: whether it has news, and the last write's error (null when it succeeded).</summary>
    public bool TryTakeOutcome(out string? error)
    {
        lock (_gate)
        {
            error = _lastError;
            if (_running || !_hasOutcome) return false;
            _hasOutcome = false;
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            IReadOnlyDictionary<string, object> snapshot;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                snapshot = _waiting;
                _waiting = null;
            }
            var error = TryWrite(snapshot);
            lock (_gate)
            {
                _lastError = error;
                _hasOutcome = true;
            }
        }
    }

    string? TryWrite(IReadOnlyDictionary<string, object> snapshot)
    {
        byte[] bytes;
        try
        {
            bytes = PrefsFile.Serialize(snapshot);
            AtomicFile.Write(path, bytes);
        }
        // Whatever goes wrong, this thread must not take the game down with it.
        catch (Exception e)
        {
            return e.Message;
        }
        try
        {
            AtomicFile.Write(backupPath, bytes);
            _backupFailing = false;
        }
        catch (Exception e)
        {
            // The file holds the values; only the spare copy is behind.
            if (!_backupFailing) Log.Warning($"Could not refresh the preferences backup {backupPath}: {e.Message}");
            _backupFailing = true;
        }
        return null;
    }
}
