namespace SoundSynth.Music;

/// <summary>A chord as the pad voices it (close, around middle C) and the bass root.</summary>
sealed record Chord(int[] Pad, int Bass)
{
    static Chord Of(string bass, params string[] pad) => new(pad.Select(Pitch.Midi).ToArray(), Pitch.Midi(bass));

    static readonly Dictionary<string, Chord> Table = new()
    {
        ["F"] = Of("F2", "F3", "A3", "C4", "F4"),
        ["Dm"] = Of("D2", "D3", "A3", "D4", "F4"),
        ["Bb"] = Of("Bb1", "F3", "Bb3", "D4", "F4"),
        ["C"] = Of("C2", "E3", "G3", "C4", "E4"),
        ["Gm7"] = Of("G2", "D3", "G3", "Bb3", "F4"),
        ["Am"] = Of("A2", "E3", "A3", "C4", "E4"),
        ["E"] = Of("E2", "E3", "G#3", "B3", "E4"),
        ["G"] = Of("G2", "D3", "G3", "B3", "D4"),
        ["Em"] = Of("E2", "E3", "G3", "B3", "E4"),
    };

    public static Chord Named(string name) => Table[name];
}

/// <summary>One note of a melody: pitch, start beat within its bar, length in beats.</summary>
readonly record struct Note(int Midi, double Beat, double Beats)
{
    /// <summary>Reads a bar written as "C5 0 1, F5 1 1, A5 2 1.5" (pitch, beat, length); "" is a rest.</summary>
    public static Note[] Bar(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => part.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(p => new Note(Pitch.Midi(p[0]), double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture),
                                  double.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture)))
            .ToArray();
}
