using SoundSynth.Audio;

namespace SoundSynth.Instruments;

static class Sound
{
    /// <summary>Samples of f(t) for t in seconds, the last milliseconds faded out.</summary>
    public static float[] Render(int sampleRate, double seconds, Func<double, double> f)
    {
        var samples = new float[Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)f((double)i / sampleRate);
        return Envelope.FadeEnd(samples, sampleRate);
    }

    /// <summary>Runs every sample through a filter chain (filters keep state, so call once per sound).</summary>
    public static float[] Filter(float[] samples, Func<double, double> filter)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)filter(samples[i]);
        return samples;
    }

    public static double Sine(double hz, double t) => Math.Sin(2 * Math.PI * hz * t);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200);
}
