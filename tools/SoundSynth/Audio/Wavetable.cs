namespace SoundSynth.Audio;

/// <summary>One cycle of a waveform built from harmonics, read with linear interpolation.</summary>
sealed class Wavetable
{
    const int Size = 4096;
    readonly float[] _table = new float[Size + 1];

    /// <param name="harmonic">Amplitude of harmonic n (1 = fundamental).</param>
    public Wavetable(int harmonics, Func<int, double> harmonic)
    {
        for (var i = 0; i <= Size; i++)
        {
            var phase = 2 * Math.PI * i / Size;
            double sum = 0;
            for (var n = 1; n <= harmonics; n++) sum += harmonic(n) * Math.Sin(n * phase);
            _table[i] = (float)sum;
        }
        var peak = _table.Max(Math.Abs);
        for (var i = 0; i <= Size; i++) _table[i] /= peak;
    }

    /// <summary>A mellow saw: falling harmonics for warm pads.</summary>
    public static readonly Wavetable SoftSaw = new(14, n => Math.Pow(n, -1.45) * Math.Exp(-n / 10.0));
    /// <summary>Odd harmonics, rounded: a hollow reed for the tense pad.</summary>
    public static readonly Wavetable SoftSquare = new(11, n => n % 2 == 1 ? Math.Pow(n, -1.8) : 0.08 / n);
    /// <summary>Bright saw for brass stabs.</summary>
    public static readonly Wavetable BrightSaw = new(24, n => 1.0 / n);

    /// <summary>The value at a phase counted in cycles (any real number).</summary>
    public double At(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * Size;
        var index = (int)position;
        var fraction = position - index;
        return _table[index] + (_table[index + 1] - _table[index]) * fraction;
    }
}
