using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Shell.Localization;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>The text of the selected language for the key, or the empty string.</summary>
    public string GetLocalizedValue(string key) => _localizedText.GetLocalizedValue(key);

    /// <summary>Which reading of a language file the table holds; see <see cref="LocalizationTable.Version"/>.</summary>
    public int LanguageVersion => _localizedText.Version;

    public IEnumerator SetLanguage(string languageCode) => _languageFiles.SetLanguage(languageCode);

    public IEnumerator CheckForUpdates(string languageCode) =>
        _languageFiles.CheckForUpdates(languageCode, () => settingsConfig.LoadSettings(PrefsStore.For(App.Current), OnLanguageChanged));

    /// <summary>
    /// Selects the language row and starts reading its file. The texts on screen refresh at once, from
    /// the table as it still is, and again once the file is read; the language screen also reloads the
    /// main screen.
    /// </summary>
    public void OnLanguageChanged(int index)
    {
        var languages = settingsConfig.languages;
        if (index < 0 || index >= languages.Count)
        {
            Log.Error($"trivia: There is no language row {index}; the language stays");
            return;
        }
        settingsConfig.SetSelectedLanguage(languages[index]);
        StartCoroutine(ReadLanguageAndRefresh(languages[index].shortName));
        UpdateAllTexts();
    }

    // Texts that stay on screen through the change (an open popup) show the new language once its file is read.
    IEnumerator ReadLanguageAndRefresh(string languageCode)
    {
        yield return SetLanguage(languageCode);
        UpdateAllTexts();
    }

    /// <summary>Refreshes every shown <see cref="LocalizedText"/> of the loaded screens.</summary>
    public void UpdateAllTexts()
    {
        foreach (var root in App.Current.Scenes.Roots)
            foreach (var text in root.GetComponentsInChildren<LocalizedText>())
                text.UpdateText();
    }
}
