using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;

namespace Trivia.Platform.Scene;

public abstract partial class Behaviour
{
    SequenceRunner? _sequences;

    /// <summary>
    /// Starts a timed sequence owned by this behaviour: it runs to its first wait at once and stops
    /// when the node is hidden or destroyed. A hidden behaviour cannot start one.
    /// </summary>
    public SequenceHandle StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !IsAttached || !Node.ActiveInHierarchy)
        {
            Log.Warning($"{GetType().Name} cannot start a timed sequence: {(IsAttached ? Node.ToString() : "it")} is not active");
            return SequenceHandle.NotStarted();
        }
        _sequences ??= App.Current.Sequences;
        return _sequences.Start(routine, this);
    }

    public void StopCoroutine(SequenceHandle? handle) => handle?.Stop();

    public void StopAllCoroutines() => _sequences?.StopAll(this);
}
