/*
 * Assembles a loop from one chord and one melody string per bar, played into a shared Arrangement
 * that turns bar and beat into seconds. Each pass of Render layers pad, melody, plucks, bass and
 * percussion; bars 8 to 11 and the final bar switch patterns and gains. Only when all bars are
 * placed does Mix fold in the reverb and set the peak.
 */
using SoundSynth.Audio;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>
/// The menu loop: F major, 112 beats a minute, 16 bars. Warm pads, a bouncing bass, a mallet
/// motif that climbs like a question and resolves like an answer, brushed percussion. The last
/// bar's tom fill leads back into the first.
/// </summary>
static class MainTheme
{
    static readonly string[] Chords =
    [
        "F", "Dm", "Bb", "C",
        "F", "Dm", "Gm7", "C",
        "Bb", "C", "Am", "Dm",
        "Bb", "C", "F", "C",
    ];

    static readonly string[] Melody =
    [
        "C5 0 1, F5 1 1, A5 2 1.5, G5 3.5 0.5",
        "F5 0 1, D5 1 1, A4 2 2",
        "Bb4 0 1, D5 1 1, F5 2 1.5, E5 3.5 0.5",
        "D5 0 1, E5 1 1, G5 2 2",
        "C5 0 1, F5 1 1, A5 2 1.5, G5 3.5 0.5",
        "F5 0 1, A5 1 1, D6 2 2",
        "D6 0 1, Bb5 1 1, G5 2 1, F5 3 1",
        "E5 0 1.5, G5 1.5 0.5, E5 2 1, C5 3 1",
        "D5 0 2, F5 2 2",
        "E5 0 2, G5 2 2",
        "C5 0 1, E5 1 1, A5 2 2",
        "F5 0 1, E5 1 1, D5 2 2",
        "Bb4 0 1, D5 1 1, F5 2 1.5, G5 3.5 0.5",
        "A5 0 1, G5 1 1, E5 2 1, C5 3 1",
        "F5 0 3",
        "",
    ];

    /// <summary>
    /// Indexes into the chord's four pad notes, one per half beat. For F this runs F, A, C, F, C,
    /// A, C, F, so a chord with fewer pad notes would throw.
    /// </summary>
    static readonly int[] ArpOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    public static Canvas Render(int sampleRate)
    {
        var song = new Arrangement(sampleRate, bpm: 112, Chords.Length);
        var sr = sampleRate;
        // Advances across clap, hat and shaker lanes alike, giving each hit a distinct number that
        // depends on call order.
        var hit = 0u;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = Chord.Named(Chords[bar]);
            var bridge = bar is >= 8 and < 12;

            song.Pad(bar, chord, Wavetable.SoftSaw, detuneCents: 7, gain: 0.085, send: 0.5);
            song.Melody(bar, Melody[bar], legato: 0.9, brightness: 1, gain: 0.3, pan: 0.08, send: 0.4);

            for (var step = 0; step < 8; step++)
            {
                var midi = chord.Pad[ArpOrder[step]] + 12;
                song.Play(song.At(bar, step / 2.0), Tones.Pluck(sr, Pitch.Hz(midi), song.Beat * 0.45), bridge ? 0.1 : 0.055,
                          pan: step % 2 == 0 ? -0.5 : 0.5, send: 0.55);
            }

            // Start beat, length in beats and semitones above the root. Over F, root 41, the bar
            // plays 41, 41, 48 and 53: root twice, fifth, octave.
            foreach (var (beat, beats, offset) in new[] { (0.0, 0.9, 0), (1.5, 0.4, 0), (2.0, 0.9, 7), (3.5, 0.4, 12) })
                song.Play(song.At(bar, beat), Tones.Bass(sr, Pitch.Hz(chord.Bass + offset), beats * song.Beat), 0.38);

            var fill = bar == song.Bars - 1;
            song.Lane(bar, fill ? "x..............." : bridge ? "x.......x......." : "x.......x.o.....", _ => Drums.Kick(sr), 0.5);
            song.Lane(bar, fill ? "....x..........." : "....x.......x...", _ => Drums.Clap(sr, ++hit), 0.16, send: 0.3);
            song.Lane(bar, "o.x.o.x.o.x.o.x.", _ => Drums.Hat(sr, ++hit), 0.24, pan: 0.25);
            song.Lane(bar, ".o.o.o.o.o.o.o.o", _ => Drums.Shaker(sr, ++hit), bridge ? 0.09 : 0.05, pan: -0.3);
            // Kick and clap stay silent from beat 2 in this bar, leaving room for the toms, which
            // move from pan 0 at beat 2 to -0.225 at beat 3.5.
            if (fill)
                foreach (var (beat, note) in new[] { (2.0, "G3"), (2.5, "E3"), (3.0, "D3"), (3.5, "C3") })
                    song.Play(song.At(bar, beat), Drums.Tom(sr, Pitch.Hz(note)), 0.3, pan: 0.3 - beat * 0.15, send: 0.3);
        }
        return song.Mix(room: 0.8, peakDecibels: -3);
    }
}
