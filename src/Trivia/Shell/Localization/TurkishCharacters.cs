namespace Trivia.Shell.Localization;

/// <summary>Turkish letters and the plain letters shown in their place.</summary>
public static class TurkishCharacters
{
    public static IReadOnlyDictionary<char, char> Map { get; } = new Dictionary<char, char>
    {
        ['ç'] = 'c', ['ö'] = 'o', ['ş'] = 's', ['ü'] = 'u', ['ğ'] = 'g', ['ı'] = 'i',
        ['Ç'] = 'C', ['Ö'] = 'O', ['Ş'] = 'S', ['Ü'] = 'U', ['Ğ'] = 'G', ['İ'] = 'I',
    };
}
