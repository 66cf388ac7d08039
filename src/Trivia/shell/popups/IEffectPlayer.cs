namespace Trivia.Shell.Popups;

/// <summary>Plays a named sound effect; the app's audio manager provides it through the services.</summary>
public interface IEffectPlayer
{
    void PlaySFX(string name);
}
