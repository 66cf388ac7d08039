using SoundSynth.Audio;
using static SoundSynth.Instruments.Sound;

namespace SoundSynth.Instruments;

/// <summary>Pitched instruments: each renders one note held for <c>held</c> seconds, tail included.</summary>
static class Tones
{
    /// <summary>Three detuned voices of a mellow wave, slow in and out: the warm bed of the music.</summary>
    public static float[] Pad(int sampleRate, double hz, double held, Wavetable wave, double detuneCents, uint seed)
    {
        var noise = new Noise(seed);
        double[] phases = [noise.NextUnit(), noise.NextUnit(), noise.NextUnit()];
        double[] ratios = [Cents(-detuneCents), 1, Cents(detuneCents)];
        var lowPass = new OnePole(3200, sampleRate);
        var drift = noise.NextUnit() * 6;
        var sound = Render(sampleRate, Envelope.Tail(held, 0.9), t =>
        {
            double sum = 0;
            for (var v = 0; v < 3; v++) sum += wave.At(phases[v] + hz * ratios[v] * t);
            var swell = 1 + 0.06 * Math.Sin(2 * Math.PI * 0.23 * t + drift);
            return sum / 3 * swell * Envelope.Adsr(t, held, 0.5, 0.8, 0.8, 0.9);
        });
        return Filter(sound, lowPass.LowPass);
    }

    /// <summary>A soft mallet (vibraphone-like FM): the voice of the melodies.</summary>
    public static float[] Mallet(int sampleRate, double hz, double held, double brightness = 1) =>
        Render(sampleRate, Envelope.Tail(held, 0.18) + 0.4, t =>
        {
            var index = 2.0 * brightness * Math.Exp(-t / 0.12);
            var body = Math.Sin(2 * Math.PI * hz * t + index * Sine(hz, t));
            var tick = 0.12 * brightness * Sine(hz * 4, t) * Math.Exp(-t / 0.03);
            var ring = t <= held ? Envelope.Strike(t, 0.7) : Envelope.Strike(held, 0.7) * Math.Exp(-(t - held) / 0.18);
            return (body + tick) * ring;
        });

    /// <summary>An inharmonic bell (FM ratio 3.5): chimes, coins, sparkle.</summary>
    public static float[] Bell(int sampleRate, double hz, double decay, double ratio = 3.5) =>
        Render(sampleRate, decay * 7, t =>
        {
            var index = 2.2 * Math.Exp(-t / (decay * 0.4));
            return Math.Sin(2 * Math.PI * hz * t + index * Sine(hz * ratio, t)) * Envelope.Strike(t, decay, 0.002);
        });

    /// <summary>A plucked string: higher harmonics die first. Arpeggios and bass pulses.</summary>
    public static float[] Pluck(int sampleRate, double hz, double held, double decay = 0.35) =>
        Render(sampleRate, Math.Min(held + 0.25, decay * 7), t =>
        {
            double sum = 0;
            for (var n = 1; n <= 6 && hz * n < sampleRate / 2.5; n++)
                sum += Math.Pow(n, -1.2) * Sine(hz * n, t) * Math.Exp(-t * Math.Pow(n, 0.7) / decay);
            var damp = t <= held ? 1 : Math.Exp(-(t - held) / 0.05);
            return sum * 0.6 * damp * Math.Min(1, t / 0.002);
        });

    /// <summary>A round electric bass.</summary>
    public static float[] Bass(int sampleRate, double hz, double held)
    {
        var lowPass = new OnePole(1000, sampleRate);
        var sound = Render(sampleRate, Envelope.Tail(held, 0.06), t =>
            (Sine(hz, t) + 0.3 * Sine(2 * hz, t) + 0.12 * Sine(3 * hz, t)) * Envelope.Adsr(t, held, 0.006, 0.18, 0.6, 0.06));
        return Filter(sound, lowPass.LowPass);
    }

    /// <summary>A brass stab: a bright saw whose filter opens with the attack, a little vibrato later.</summary>
    public static float[] Brass(int sampleRate, double hz, double held)
    {
        double state = 0, phase = 0;
        return Render(sampleRate, Envelope.Tail(held, 0.12), t =>
        {
            var env = Envelope.Adsr(t, held, 0.03, 0.25, 0.75, 0.12);
            var vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, Math.Max(0, t - 0.15) / 0.2);
            phase += hz * vibrato / sampleRate;
            var cutoff = 350 + 3200 * env;
            state += (1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate)) * (Wavetable.BrightSaw.At(phase) - state);
            return state * env;
        });
    }
}
