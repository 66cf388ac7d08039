namespace Trivia.Desktop.Rendering;

/// <summary>
/// The one reordering Devanagari needs to be readable without a shaping engine: the vowel sign I
/// (ि) is written after its consonant cluster but drawn before it.
/// </summary>
public static class DevanagariOrder
{
    const char VowelSignI = '\u093F';
    const char Virama = '\u094D';
    const char Nukta = '\u093C';

    public static string Visual(string text)
    {
        if (!text.Contains(VowelSignI))
            return text;
        var chars = text.ToCharArray();
        for (var i = 1; i < chars.Length; i++)
        {
            if (chars[i] != VowelSignI)
                continue;
            var start = ClusterStart(chars, i);
            Array.Copy(chars, start, chars, start + 1, i - start);
            chars[start] = VowelSignI;
        }
        return new string(chars);
    }

    /// <summary>Where the consonant cluster ending just before <paramref name="end"/> begins.</summary>
    static int ClusterStart(char[] chars, int end)
    {
        var start = ConsonantBefore(chars, end);
        if (start < 0)
            return end;
        while (start >= 2 && chars[start - 1] == Virama && ConsonantBefore(chars, start - 1) is var previous and >= 0)
            start = previous;
        return start;
    }

    /// <summary>The consonant (with its nukta) that ends just before <paramref name="end"/>, or -1.</summary>
    static int ConsonantBefore(char[] chars, int end)
    {
        var i = end - 1;
        if (i >= 0 && chars[i] == Nukta)
            i--;
        return i >= 0 && IsConsonant(chars[i]) ? i : -1;
    }

    static bool IsConsonant(char c) => c is >= '\u0915' and <= '\u0939' or >= '\u0958' and <= '\u095F';
}
