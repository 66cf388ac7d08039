/*
 * Converts note names to MIDI numbers and those to equal-tempered frequencies, with 69 as 440 Hz.
 */
namespace SoundSynth.Music;

static class Pitch
{
    static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>MIDI number of a note name: "C4" is 60, "F#3", "Bb2".</summary>
    public static int Midi(string name)
    {
        var step = Steps[name[0]];
        var rest = name[1..];
        if (rest.StartsWith('#')) { step++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { step--; rest = rest[1..]; }
        // Bb2 gives 12 * 3 + 10 = 46. A step of -1 or 12 crosses the octave correctly: Cb4 is 59.
        return 12 * (int.Parse(rest) + 1) + step;
    }

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));
}
