/*
 * Records sound effects in play order and keeps the current music name, which is null once
 * stopped.
 */
using Trivia.Game.Outside;

namespace Trivia.Tests.Game.Fixture;

sealed class FakeSound : ISoundPlayer
{
    public List<string> Effects { get; } = [];
    public string? Music { get; private set; }

    public void PlaySFX(string name) => Effects.Add(name);
    public void PlayMusic(string name, bool loop) => Music = name;
    public void StopMusic() => Music = null;
}
