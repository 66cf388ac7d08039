using Trivia.Game.Outside;
using Trivia.Shell.Audio;

namespace Trivia.Game.Wiring;

/// <summary>The game's sounds through the app's <see cref="AudioManager"/>; silent while there is none.</summary>
sealed class AppSound : ISoundPlayer
{
    public void PlaySFX(string name) => AudioManager.Instance?.PlaySFX(name);
    public void PlayMusic(string name, bool loop) => AudioManager.Instance?.PlayMusic(name, loop);
    public void StopMusic() => AudioManager.Instance?.StopMusic();
}
