namespace Trivia.Data;

/// <summary>A language the player can choose.</summary>
public sealed record LanguageSetting
{
    /// <summary>The name shown to the player.</summary>
    public string fullName { get; init; } = "";
    /// <summary>The code that names the localization file and is stored under "selectedLanguage".</summary>
    public string shortName { get; init; } = "";

    public bool IsComplete => fullName.Length > 0 && shortName.Length > 0;
}
