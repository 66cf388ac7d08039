namespace SoundSynth.Audio;

/// <summary>Amplitude shapes over time in seconds.</summary>
static class Envelope
{
    /// <summary>
    /// Attack, decay to a sustain level while the note is held for <paramref name="held"/> seconds,
    /// then an exponential release. Smooth (raised-cosine) attack so nothing clicks.
    /// </summary>
    public static double Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        double level;
        if (t < attack) level = 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        else if (t < attack + decay) level = 1 - (1 - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t <= held) return level;
        var heldLevel = Adsr(held, held, attack, decay, sustain, release);
        return heldLevel * Math.Exp(-(t - held) / release);
    }

    /// <summary>A struck sound: a few milliseconds up, then an exponential decay.</summary>
    public static double Strike(double t, double decay, double attack = 0.003) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Total length that lets an exponential tail fall below about -80 dB.</summary>
    public static double Tail(double held, double release) => held + release * 9.2;

    /// <summary>Fades the last few milliseconds to zero so that cut tails never click.</summary>
    public static float[] FadeEnd(float[] sound, int sampleRate, double seconds = 0.005)
    {
        var count = Math.Min(sound.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < count; i++) sound[sound.Length - 1 - i] *= (float)i / count;
        return sound;
    }
}
