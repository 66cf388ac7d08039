namespace SoundSynth.Audio;

/// <summary>A one-pole low-pass; the high-pass is the input minus it.</summary>
sealed class OnePole(double cutoffHz, int sampleRate)
{
    readonly double _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
    double _state;

    public double LowPass(double input) => _state += _coefficient * (input - _state);
    public double HighPass(double input) => input - LowPass(input);
}

/// <summary>A band-pass biquad (constant peak gain), for noises with a pitch: snares, rattles, coins.</summary>
sealed class BandPass
{
    readonly int _sampleRate;
    double _b0, _b2, _a1, _a2;
    double _x1, _x2, _y1, _y2;

    public BandPass(double centreHz, double q, int sampleRate)
    {
        _sampleRate = sampleRate;
        Tune(centreHz, q);
    }

    /// <summary>Moves the band while keeping the filter's state, so a glide does not click.</summary>
    public void Tune(double centreHz, double q)
    {
        var w = 2 * Math.PI * centreHz / _sampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2 * Math.Cos(w) / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }
}
