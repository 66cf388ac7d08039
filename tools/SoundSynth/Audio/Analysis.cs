namespace SoundSynth.Audio;

/// <summary>Figures printed for every written clip, to check levels and loop seams by eye.</summary>
static class Analysis
{
    public static string Describe(Canvas canvas)
    {
        var peak = canvas.Peak;
        var rms = Math.Sqrt(canvas.Channels.Average(channel => channel.Average(s => (double)s * s)));
        var text = $"{(double)canvas.Length / canvas.SampleRate,6:0.00} s  peak {Decibels(peak),6:0.0} dBFS  rms {Decibels(rms),6:0.0} dBFS";
        return canvas.Loop ? text + $"  seam step {SeamStep(canvas):0.00}x typical" : text;
    }

    /// <summary>
    /// The jump from the last sample to the first, against the 99th percentile of sample-to-sample
    /// steps inside the loop: at or below 1 the seam is as smooth as the music itself.
    /// </summary>
    static double SeamStep(Canvas canvas) => canvas.Channels.Max(channel =>
    {
        var steps = new double[channel.Length - 1];
        for (var i = 1; i < channel.Length; i++) steps[i - 1] = Math.Abs(channel[i] - channel[i - 1]);
        Array.Sort(steps);
        var typical = Math.Max(steps[(int)(steps.Length * 0.99)], 1e-9);
        return Math.Abs(channel[0] - channel[^1]) / typical;
    });

    static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));
}
