using Trivia.Platform.Input;
using Trivia.Platform.Sequences;

namespace Trivia.Game.Controller;

/// <summary>
/// The stretch from a verdict to the next question, whose reveals the player has already seen: a
/// click beside the buttons or Space/Enter cuts its remaining waits short. Without a press every wait runs its full length.
/// </summary>
sealed class WaitSkip
{
    public bool Requested { get; private set; }

    /// <summary>Starts the stretch at the verdict: presses before it do not count.</summary>
    public void Begin() => Requested = false;

    /// <summary>Looks at this frame's input; the game screen calls it every frame.</summary>
    public void Watch()
    {
        var keys = Keyboard.Current;
        Requested |= Pointer.Current.WentDownOffButtons || keys.WasPressed(Key.Space) || keys.WasPressed(Key.Enter);
    }

    /// <summary>A wait of this length that ends early once the player skips.</summary>
    public Wait Seconds(float seconds) => Wait.Seconds(seconds, () => Requested);
}
