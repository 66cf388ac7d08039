using System.Globalization;

namespace Trivia.Tests.Game.Result;

/// <summary>
/// The result panel groups thousands by the player's culture; tests write their expected texts in
/// the invariant one and put the runner's culture back when they end.
/// </summary>
sealed class InvariantCulture : IDisposable
{
    readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public InvariantCulture() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
