using Trivia.Data;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Audio;

/// <summary>The audio manager's node for the first screen: the manager and its two sound players.</summary>
public static class AudioManagerLayout
{
    public static Node Build(SettingsConfig settings)
    {
        var node = new Node("AudioManager");
        var music = node.Add(new Node("MusicSource")).AddComponent<SoundPlayer>();
        var effects = node.Add(new Node("SfxSource")).AddComponent<SoundPlayer>();
        node.AddComponent(new AudioManager { musicSource = music, sfxSource = effects, settings = settings });
        return node;
    }
}
