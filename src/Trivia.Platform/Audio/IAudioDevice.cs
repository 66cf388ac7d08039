namespace Trivia.Platform.Audio;

/// <summary>
/// The host's sound output. Clips are files of the package; a voice is one playing clip.
/// A host without a sound device plays nothing and reports no voice as playing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns its voice id (0 when nothing could play).</summary>
    int Play(string clipPath, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Length of the clip in seconds (0 when unknown).</summary>
    float ClipLength(string clipPath);
}
