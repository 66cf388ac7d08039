using Trivia.Shell.Boot;

namespace Trivia.Tests.Fakes;

/// <summary>A vibration motor that counts how often it ran.</summary>
sealed class CountingVibration : IVibration
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
