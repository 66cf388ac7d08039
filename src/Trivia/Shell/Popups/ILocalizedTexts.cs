namespace Trivia.Shell.Popups;

/// <summary>The texts of the selected language by key, as the app's services provide them.</summary>
public interface ILocalizedTexts
{
    /// <summary>The text of the key in the selected language, or the empty string.</summary>
    string GetLocalizedValue(string key);
}
