namespace SoundSynth.Audio;

/// <summary>
/// A mono or stereo buffer that sounds are mixed into. A looping canvas wraps whatever runs past
/// its end back onto its start, so a loop is exactly one period of the repeating piece and its
/// seam cannot click.
/// </summary>
sealed class Canvas
{
    public Canvas(int sampleRate, double seconds, int channels, bool loop)
    {
        SampleRate = sampleRate;
        Loop = loop;
        Channels = Enumerable.Range(0, channels).Select(_ => new float[(int)Math.Round(seconds * sampleRate)]).ToArray();
    }

    public int SampleRate { get; }
    public bool Loop { get; }
    public float[][] Channels { get; }
    public int Length => Channels[0].Length;
    public bool IsStereo => Channels.Length == 2;

    /// <summary>Adds a sound at a time, panned from -1 (left) to 1 (right).</summary>
    public void Add(double atSeconds, float[] sound, double gain = 1, double pan = 0) => Add(atSeconds, sound, sound, gain, pan);

    /// <summary>Adds a sound with its own left and right versions (detuned pads).</summary>
    public void Add(double atSeconds, float[] left, float[] right, double gain = 1, double pan = 0)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var (gainLeft, gainRight) = IsStereo ? (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2)) : (1.0, 1.0);
        var start = (int)Math.Round(atSeconds * SampleRate);
        Mix(Channels[0], start, IsStereo ? left : Average(left, right), gain * gainLeft);
        if (IsStereo) Mix(Channels[1], start, right, gain * gainRight);
    }

    /// <summary>Adds another canvas of the same shape (a bus after its effects).</summary>
    public void Add(Canvas bus, double gain = 1)
    {
        for (var c = 0; c < Channels.Length; c++)
            for (var i = 0; i < Length; i++) Channels[c][i] += (float)(bus.Channels[c][i] * gain);
    }

    public Canvas EmptyCopy() => new(SampleRate, (double)Length / SampleRate, Channels.Length, Loop);

    public double Peak => Channels.Max(channel => channel.Max(Math.Abs));

    /// <summary>Scales the whole canvas so that its loudest sample is at <paramref name="decibels"/> full scale.</summary>
    public void Normalize(double decibels)
    {
        var scale = Math.Pow(10, decibels / 20) / Math.Max(Peak, 1e-9);
        foreach (var channel in Channels)
            for (var i = 0; i < channel.Length; i++) channel[i] = (float)(channel[i] * scale);
    }

    void Mix(float[] target, int start, float[] sound, double gain)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (Loop) at = ((at % target.Length) + target.Length) % target.Length;
            else if (at < 0 || at >= target.Length) continue;
            target[at] += (float)(sound[i] * gain);
        }
    }

    static float[] Average(float[] left, float[] right) =>
        ReferenceEquals(left, right) ? left : left.Zip(right, (l, r) => (l + r) / 2).ToArray();
}
