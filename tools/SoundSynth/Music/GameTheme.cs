/*
 * Builds a loop by walking two parallel tables, Chords and Melody, one entry per bar, and placing
 * synthesized notes on a single Arrangement. The chord of a bar drives its pad, bass and plucks,
 * while drum lanes are step strings picked by the bar's place in the piece. Mixing comes last,
 * since it adds the reverb to the dry canvas and scales the peak of whatever has been placed by
 * then.
 */
using SoundSynth.Audio;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>
/// The quiz loop: A minor, 128 beats a minute, 20 bars. A ticking clock of hi-hats, a pulsing
/// bass, hollow pads leaning on the dominant E, a short insistent motif; the last four bars drop
/// the melody and build back up into the top of the loop.
/// </summary>
static class GameTheme
{
    /// <summary>
    /// The length of this table sets the number of bars, so Melody needs an entry for each chord,
    /// and each name must be a key of Chord's table.
    /// </summary>
    static readonly string[] Chords =
    [
        "Am", "F", "Dm", "E",
        "Am", "F", "G", "E",
        "F", "G", "Em", "Am",
        "Dm", "E", "Am", "E",
        "Am", "F", "Dm", "E",
    ];

    static readonly string[] Melody =
    [
        "E5 0 0.5, E5 0.5 0.5, A5 1 1, G5 2 0.5, E5 2.5 0.5, C5 3 1",
        "F5 0 0.5, F5 0.5 0.5, A5 1 1, G5 2 0.5, F5 2.5 0.5, C5 3 1",
        "D5 0 0.5, F5 0.5 0.5, A5 1 1.5, G5 2.5 0.5, F5 3 1",
        "E5 0 1, G#5 1 1, B5 2 2",
        "E5 0 0.5, E5 0.5 0.5, A5 1 1, G5 2 0.5, E5 2.5 0.5, C5 3 1",
        "F5 0 0.5, F5 0.5 0.5, A5 1 1, G5 2 0.5, F5 2.5 0.5, C5 3 1",
        "G5 0 0.5, G5 0.5 0.5, B5 1 1, A5 2 0.5, G5 2.5 0.5, D5 3 1",
        "E5 0 1, B4 1 1, G#4 2 2",
        "A5 0 2, C6 2 2",
        "B5 0 2, D6 2 2",
        "B5 0 2, G5 2 2",
        "A5 0 3, E5 3 1",
        "F5 0 1, E5 1 1, D5 2 1, F5 3 1",
        "E5 0 1, G#5 1 1, B5 2 2",
        "A5 0 1, C6 1 1, E6 2 2",
        "B5 0 1, G#5 1 1, E5 2 2",
        "", "", "", "",
    ];

    static readonly int[] PulseOctaves = [0, 0, 12, 0, 0, 0, 12, 0];
    static readonly int[] ArpOrder = [0, 1, 2, 3];

    public static Canvas Render(int sampleRate)
    {
        var song = new Arrangement(sampleRate, bpm: 128, Chords.Length);
        var sr = sampleRate;
        // Shared by the clap, snare and hat lanes, so each of their hits gets its own number. Lane
        // calls the lambdas at once, so adding or reordering lanes changes the numbers later hits
        // receive.
        var hit = 0u;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = Chord.Named(Chords[bar]);
            // Tied to the four empty bars that end Melody; move both together.
            var build = bar >= 16;
            var last = bar == song.Bars - 1;

            song.Pad(bar, chord, Wavetable.SoftSquare, detuneCents: 9, gain: 0.07, send: 0.45);
            song.Melody(bar, Melody[bar], legato: 0.85, brightness: 1.2, gain: 0.28, pan: -0.05, send: 0.35);

            for (var step = 0; step < 8; step++)
                song.Play(song.At(bar, step / 2.0), Tones.Bass(sr, Pitch.Hz(chord.Bass + PulseOctaves[step]), song.Beat * 0.38), 0.34);

            if (build)
            {
                // Sixteenth plucks climbing the chord, louder bar by bar.
                for (var step = 0; step < 16; step++)
                {
                    // The first eight steps lie one octave above the pad, the rest two: over Am,
                    // step 0 gives 52 + 12 = 64 and step 8 gives 52 + 24 = 76.
                    var midi = chord.Pad[ArpOrder[step % 4]] + 12 * (1 + step / 8);
                    song.Play(song.At(bar, step / 4.0), Tones.Pluck(sr, Pitch.Hz(midi), song.Beat * 0.2, 0.2),
                              0.05 + 0.02 * (bar - 16), pan: step % 2 == 0 ? -0.45 : 0.45, send: 0.5);
                }
            }

            song.Lane(bar, build && !last ? "x.......x......." : "x...x...x...x...", _ => Drums.Kick(sr, 0.22), 0.45);
            if (!build) song.Lane(bar, "....x.......x...", _ => Drums.Clap(sr, ++hit), 0.14, send: 0.25);
            if (last) song.Lane(bar, "..o.o.oooxxxxxxx", _ => Drums.Snare(sr, ++hit, 0.08), 0.1, send: 0.3);
            song.Lane(bar, build ? "x.o.x.o.x.o.x.o." : "xoooxoooxoooxooo", _ => Drums.Hat(sr, ++hit, 0.025), 0.2, pan: 0.3);
        }
        return song.Mix(room: 0.7, peakDecibels: -3);
    }
}
