using SoundSynth.Audio;
using static SoundSynth.Instruments.Sound;

namespace SoundSynth.Instruments;

/// <summary>Light percussion and noises. Each call takes its own noise seed so every hit differs a little.</summary>
static class Drums
{
    /// <summary>A soft, round kick: a sine falling from 150 to 48 Hz.</summary>
    public static float[] Kick(int sampleRate, double decay = 0.26)
    {
        double phase = 0;
        return Render(sampleRate, decay * 6, t =>
        {
            var hz = 48 + 102 * Math.Exp(-t / 0.035);
            phase += hz / sampleRate;
            return Math.Sin(2 * Math.PI * phase) * Envelope.Strike(t, decay, 0.002);
        });
    }

    public static float[] Snare(int sampleRate, uint seed, double decay = 0.12)
    {
        var noise = new Noise(seed);
        var band = new BandPass(2000, 0.7, sampleRate);
        return Render(sampleRate, decay * 6, t =>
            band.Process(noise.Next()) * 1.6 * Envelope.Strike(t, decay, 0.001)
            + 0.45 * Sine(185, t) * Envelope.Strike(t, 0.045, 0.001));
    }

    /// <summary>A hand clap: three quick bursts, then the ring.</summary>
    public static float[] Clap(int sampleRate, uint seed)
    {
        var noise = new Noise(seed);
        var band = new BandPass(1400, 1.1, sampleRate);
        return Render(sampleRate, 0.6, t =>
        {
            var bursts = t < 0.024 ? Math.Exp(-(t % 0.008) / 0.0025) : Math.Exp(-(t - 0.024) / 0.09);
            return band.Process(noise.Next()) * 2.2 * bursts * Math.Min(1, t / 0.001);
        });
    }

    /// <summary>A closed hi-hat tick: bright noise, very short.</summary>
    public static float[] Hat(int sampleRate, uint seed, double decay = 0.03)
    {
        var noise = new Noise(seed);
        var first = new OnePole(6500, sampleRate);
        var second = new OnePole(6500, sampleRate);
        return Render(sampleRate, decay * 7, t => second.HighPass(first.HighPass(noise.Next())) * Envelope.Strike(t, decay, 0.0007));
    }

    public static float[] Shaker(int sampleRate, uint seed)
    {
        var noise = new Noise(seed);
        var band = new BandPass(5200, 1.4, sampleRate);
        return Render(sampleRate, 0.12, t => band.Process(noise.Next()) * 2 * Envelope.Adsr(t, 0.02, 0.012, 0.01, 1, 0.018));
    }

    /// <summary>A tom: a sine sliding down to its pitch.</summary>
    public static float[] Tom(int sampleRate, double hz, double decay = 0.28)
    {
        double phase = 0;
        return Render(sampleRate, decay * 6, t =>
        {
            phase += hz * (1 + 0.5 * Math.Exp(-t / 0.03)) / sampleRate;
            return Math.Sin(2 * Math.PI * phase) * Envelope.Strike(t, decay, 0.002);
        });
    }

    /// <summary>A small click: a short tone with a noise edge (taps, ticks, flappers).</summary>
    public static float[] Click(int sampleRate, uint seed, double hz, double decay, double noiseShare = 0.35)
    {
        var noise = new Noise(seed);
        var band = new BandPass(hz * 2.5, 1.2, sampleRate);
        return Render(sampleRate, decay * 8, t =>
            ((1 - noiseShare) * Sine(hz, t) + noiseShare * 3 * band.Process(noise.Next())) * Envelope.Strike(t, decay, 0.0008));
    }

    /// <summary>Band-passed noise whose centre glides from one pitch to another: whooshes and swells.</summary>
    public static float[] Sweep(int sampleRate, uint seed, double seconds, double fromHz, double toHz, double q)
    {
        var noise = new Noise(seed);
        var band = new BandPass(fromHz, q, sampleRate);
        return Render(sampleRate, seconds, t =>
        {
            band.Tune(fromHz * Math.Pow(toHz / fromHz, t / seconds), q);
            return band.Process(noise.Next()) * Math.Sin(Math.PI * Math.Min(1, t / seconds));
        });
    }
}
