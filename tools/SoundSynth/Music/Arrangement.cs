using SoundSynth.Audio;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>
/// A looping piece in 4/4 being arranged: sounds placed by bar and beat onto a dry canvas and,
/// for the ones that want room, a reverb send. Everything wraps around the loop's end.
/// </summary>
sealed class Arrangement
{
    readonly Canvas _dry, _send;

    public Arrangement(int sampleRate, double bpm, int bars)
    {
        SampleRate = sampleRate;
        Beat = 60 / bpm;
        Bars = bars;
        _dry = new Canvas(sampleRate, bars * 4 * Beat, channels: 2, loop: true);
        _send = _dry.EmptyCopy();
    }

    public int SampleRate { get; }
    /// <summary>Seconds of one beat.</summary>
    public double Beat { get; }
    public int Bars { get; }

    public double At(int bar, double beat) => (bar * 4 + beat) * Beat;

    public void Play(double at, float[] sound, double gain, double pan = 0, double send = 0) =>
        Play(at, sound, sound, gain, pan, send);

    public void Play(double at, float[] left, float[] right, double gain, double pan = 0, double send = 0)
    {
        _dry.Add(at, left, right, gain, pan);
        if (send > 0) _send.Add(at, left, right, gain * send, pan);
    }

    /// <summary>The chord held for the whole bar, each voice detuned apart on the left and right.</summary>
    public void Pad(int bar, Chord chord, Wavetable wave, double detuneCents, double gain, double send)
    {
        foreach (var midi in chord.Pad)
        {
            var hz = Pitch.Hz(midi);
            var seed = (uint)(bar * 16 + midi);
            Play(At(bar, 0), Tones.Pad(SampleRate, hz, 4 * Beat, wave, detuneCents, seed),
                 Tones.Pad(SampleRate, hz, 4 * Beat, wave, detuneCents, seed + 7), gain, send: send);
        }
    }

    /// <summary>One bar of a mallet melody, each note held for <paramref name="legato"/> of its length.</summary>
    public void Melody(int bar, string notes, double legato, double brightness, double gain, double pan, double send)
    {
        foreach (var note in Note.Bar(notes))
            Play(At(bar, note.Beat), Tones.Mallet(SampleRate, Pitch.Hz(note.Midi), note.Beats * Beat * legato, brightness), gain, pan, send);
    }

    /// <summary>
    /// A drum lane of one bar in sixteenths: 'x' a hit, 'o' a soft hit, anything else a rest.
    /// <paramref name="hit"/> makes the sound of the n-th hit of the piece (so hits can vary).
    /// </summary>
    public void Lane(int bar, string steps, Func<int, float[]> hit, double gain, double pan = 0, double send = 0)
    {
        for (var step = 0; step < steps.Length; step++)
        {
            var velocity = steps[step] switch { 'x' => 1.0, 'o' => 0.55, _ => 0 };
            if (velocity > 0) Play(At(bar, step / 4.0), hit(bar * 16 + step), gain * velocity, pan, send);
        }
    }

    /// <summary>Dry plus room, scaled to the given peak.</summary>
    public Canvas Mix(double room, double peakDecibels)
    {
        _dry.Add(Reverb.Wet(_send), room);
        _dry.Normalize(peakDecibels);
        return _dry;
    }
}
