/*
 * Lets game code start sounds by name, without holding audio assets.
 */
namespace Trivia.Game.Outside;

public interface ISoundPlayer
{
    void PlaySFX(string name);
    void PlayMusic(string name, bool loop);
    void StopMusic();
}
