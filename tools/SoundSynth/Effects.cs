/*
 * Builds short mono clips from recipes looked up by name in All. Looking up an entry renders
 * nothing; calling its delegate makes a new canvas and runs the recipe through Clip, which mixes
 * the sounds, adds reverb, fades the end unless the clip loops, and sets the peak last. Gains
 * inside a recipe therefore only balance its sounds against each other. Random-looking variation
 * comes from noise with fixed seeds created inside the calls, so repeated calls give the same
 * clip.
 */
using SoundSynth.Audio;
using SoundSynth.Instruments;
using static SoundSynth.Music.Pitch;

namespace SoundSynth;

/// <summary>The game's sound effects, one recipe each (mono, 44.1 kHz).</summary>
static class Effects
{
    /// <summary>
    /// The canvas and the sounds mixed into it must share this rate, because Canvas adds sample by
    /// sample without resampling.
    /// </summary>
    const int Rate = 44100;

    public static readonly IReadOnlyDictionary<string, Func<Canvas>> All = new Dictionary<string, Func<Canvas>>
    {
        // Taps: short and soft, they play all the time.
        ["IconSelection"] = () => Clip(0.25, c =>
        {
            c.Add(0, Drums.Click(Rate, 11, 1400, 0.016, 0.25), 0.6);
            c.Add(0.005, Tones.Mallet(Rate, Hz("C6"), 0.05, 0.6), 0.4);
        }, room: 0.15, peak: -6),
        ["ModSelection"] = () => Clip(0.5, c =>
        {
            c.Add(0, Tones.Mallet(Rate, Hz("E5"), 0.06, 0.8), 0.5);
            c.Add(0.07, Tones.Mallet(Rate, Hz("B5"), 0.12, 0.8), 0.5);
        }, room: 0.25, peak: -4),
        ["AnswerSelection"] = () => Clip(0.45, c =>
        {
            c.Add(0, Drums.Tom(Rate, 110, 0.07), 0.6);
            c.Add(0, Drums.Click(Rate, 12, 1200, 0.01, 0.4), 0.4);
            foreach (var note in new[] { "G4", "C5", "E5" })
                c.Add(0.01, Tones.Pluck(Rate, Hz(note), 0.2, 0.2), 0.3);
        }, room: 0.2, peak: -3),
        // Verdicts.
        ["AnswerCorrect"] = () => Clip(1.4, c =>
        {
            Run(c, 0, 0.07, ["C5", "E5", "G5"], n => Tones.Mallet(Rate, Hz(n), 0.12), 0.45);
            // 0.21 is where a fourth note of the run above would fall (3 × 0.07), so the closing
            // chord lands in rhythm.
            c.Add(0.21, Tones.Bell(Rate, Hz("C6"), 0.35, 2), 0.35);
            c.Add(0.21, Tones.Bell(Rate, Hz("E6"), 0.3, 2), 0.25);
            c.Add(0.21, Tones.Mallet(Rate, Hz("C6"), 0.5), 0.4);
        }, room: 0.35),
        ["AnswerWrong"] = () => Clip(1.0, c =>
        {
            c.Add(0, Tones.Brass(Rate, Hz("Bb3"), 0.14), 0.45);
            c.Add(0.2, Tones.Brass(Rate, Hz("F#3"), 0.42), 0.5);
            c.Add(0, Tones.Bass(Rate, Hz("Bb2"), 0.14), 0.3);
            c.Add(0.2, Tones.Bass(Rate, Hz("F#2"), 0.42), 0.35);
        }, room: 0.2, peak: -2),
        // Rewards and money.
        ["JokerSound"] = () => Clip(1.2, c =>
        {
            c.Add(0, Drums.Sweep(Rate, 13, 0.6, 600, 6000, 2), 0.5);
            Run(c, 0.25, 0.07, ["G5", "C6", "E6", "G6"], n => Tones.Bell(Rate, Hz(n), 0.25, 2), 0.3);
        }, room: 0.4),
        ["CashOut"] = () => Clip(0.9, c =>
        {
            c.Add(0, Drums.Click(Rate, 14, 3000, 0.025, 0.8), 0.5);
            c.Add(0.06, Tones.Bell(Rate, Hz("B6"), 0.12, 1.41), 0.45);
            c.Add(0.13, Tones.Bell(Rate, Hz("E7"), 0.3, 1.41), 0.5);
        }, room: 0.25, peak: -3),
        ["MapCompleted"] = () => Clip(2.8, c =>
        {
            Stab(c, 0, 0.15, ["C4", "E4", "G4"]);
            Stab(c, 0.2, 0.15, ["C4", "E4", "G4"]);
            Stab(c, 0.4, 0.15, ["F4", "A4", "C5"]);
            Stab(c, 0.6, 0.15, ["G4", "B4", "D5"]);
            Stab(c, 0.8, 1.0, ["C4", "E4", "G4", "C5"]);
            c.Add(0, Drums.Tom(Rate, Hz("C3"), 0.3), 0.5);
            c.Add(0.8, Drums.Tom(Rate, Hz("C3"), 0.5), 0.6);
            c.Add(0.8, Drums.Hat(Rate, 15, 0.6), 0.25);
            Run(c, 0.8, 0.08, ["E6", "G6", "C7"], n => Tones.Bell(Rate, Hz(n), 0.4, 2), 0.15);
        }, room: 0.35),
        ["ReviveHeart"] = () => Clip(1.3, c =>
        {
            c.Add(0, Drums.Kick(Rate, 0.1), 0.7);
            c.Add(0.18, Drums.Kick(Rate, 0.1), 0.5);
            Run(c, 0.4, 0.1, ["A5", "C#6", "E6"], n => Tones.Mallet(Rate, Hz(n), 0.2), 0.35);
            c.Add(0.6, Tones.Bell(Rate, Hz("A6"), 0.3, 2), 0.15);
        }, room: 0.35),
        ["RewardSoundFaster"] = () => Clip(1.0, c =>
        {
            Run(c, 0, 0.045, ["C6", "D6", "E6", "G6", "A6", "C7"], n => Tones.Mallet(Rate, Hz(n), 0.06, 0.8), 0.3);
            // The bells start at 6 × 0.045 = 0.27 s, just where a seventh note of the run above
            // would fall.
            Run(c, 0.27, 0.05, ["E7", "G7"], n => Tones.Bell(Rate, Hz(n), 0.2, 2), 0.12);
            c.Add(0, Drums.Sweep(Rate, 16, 0.35, 2000, 8000, 3), 0.12);
        }, room: 0.35),
        ["RewardSound"] = () => Clip(2.0, c =>
        {
            Run(c, 0, 0.1, ["C5", "E5", "G5", "C6"], n => Tones.Mallet(Rate, Hz(n), 0.1), 0.35);
            foreach (var note in new[] { "C5", "E5", "G5", "C6" })
                c.Add(0.45, Tones.Mallet(Rate, Hz(note), 0.8, 0.8), 0.2);
            Run(c, 0.5, 0.09, ["G6", "C7", "E7"], n => Tones.Bell(Rate, Hz(n), 0.3, 2), 0.12);
        }, room: 0.4),
        // Machines.
        ["WheelSpin"] = () => Clip(0.1, c => c.Add(0, Drums.Click(Rate, 17, 900, 0.012, 0.5), 1), peak: -8),
        ["WheelTick"] = () => Clip(0.06, c => c.Add(0, Drums.Click(Rate, 18, 2600, 0.006, 0.6), 1), peak: -8),
        ["BoxOpening"] = () => Clip(1.5, c =>
        {
            var jitter = new Noise(19);
            for (var i = 0; i < 15; i++)
            {
                // Hits are about 1/11 s apart, from 0 to 14/11 = 1.27 s, each shifted by up to
                // 0.01 s. The first may start before 0; Canvas drops those samples since this clip
                // doesn't loop.
                var at = i / 11.0 + jitter.Next() * 0.01;
                // Half a sine wave over the 15 hits: about 0.10 at i = 0, 1 at i = 7 and 0.10
                // again at i = 14.
                var swell = Math.Sin(Math.PI * (i + 0.5) / 15);
                c.Add(at, Drums.Click(Rate, 20u + (uint)i, 2400 + 300 * jitter.Next(), 0.02, 0.9), 0.5 * swell);
                if (i % 2 == 0) c.Add(at, Drums.Tom(Rate, 150, 0.05), 0.4 * swell);
            }
        }, room: 0.15, peak: -3),
        ["PointerHit"] = () => Clip(1.0, c =>
        {
            c.Add(0, Drums.Tom(Rate, 300, 0.06), 0.7);
            c.Add(0, Drums.Click(Rate, 40, 2000, 0.02, 0.9), 0.4);
            Run(c, 0.08, 0.06, ["E6", "G#6", "B6"], n => Tones.Bell(Rate, Hz(n), 0.25, 2), 0.25);
        }, room: 0.35),
        // The ball machine's shuffle: loops seamlessly while the balls tumble.
        ["BallShuffle"] = () => Clip(2.0, c =>
        {
            // Each click draws its time, pitch, decay and gain in that order from this one stream,
            // so an added or reordered draw changes the clicks after it. Clicks that run past 2.0
            // s wrap to the start.
            var random = new Noise(41);
            for (var i = 0; i < 90; i++)
                c.Add(random.NextUnit() * 2.0, Drums.Click(Rate, 50u + (uint)i, 1800 + 2200 * random.NextUnit(), 0.004 + 0.006 * random.NextUnit(), 0.7),
                      0.2 + 0.8 * random.NextUnit());
        }, room: 0.2, loop: true, peak: -6),
    };

    static Canvas Clip(double seconds, Action<Canvas> compose, double room = 0, bool loop = false, double peak = -1.5)
    {
        var canvas = new Canvas(Rate, seconds, channels: 1, loop);
        compose(canvas);
        // Wet returns a separate canvas, so the reverb is computed from the dry mix before being
        // added; room is the gain of that addition, not the room's size.
        if (room > 0) canvas.Add(Reverb.Wet(canvas), room);
        // A fade to zero would leave a dip at the seam of a loop, so only one-shot clips get these
        // 30 ms.
        if (!loop) Envelope.FadeEnd(canvas.Channels[0], Rate, 0.03);
        // Has to follow the reverb, which alters the peak. With peak = -6 the loudest sample ends
        // at 10^(-6/20), about 0.5 of full scale.
        canvas.Normalize(peak);
        return canvas;
    }

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart.</summary>
    static void Run(Canvas canvas, double start, double step, string[] notes, Func<string, float[]> sound, double gain)
    {
        for (var i = 0; i < notes.Length; i++) canvas.Add(start + i * step, sound(notes[i]), gain);
    }

    /// <summary>
    /// Starts the notes together at a fixed gain each, so a four-note chord goes in with more total
    /// gain than a three-note one (0.88 against 0.66).
    /// </summary>
    static void Stab(Canvas canvas, double at, double held, string[] notes)
    {
        foreach (var note in notes) canvas.Add(at, Tones.Brass(Rate, Hz(note), held), 0.22);
    }
}
