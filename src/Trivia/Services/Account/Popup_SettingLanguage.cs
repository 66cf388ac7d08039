using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Services.Account.Layout;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

/// <summary>
/// "Popup_SettingLanguage": one button per language row; the row in use carries its marker.
/// Choosing one stores it and loads the main screen again, so every text comes in the new language.
/// </summary>
public sealed class Popup_SettingLanguage : Behaviour
{
    public const string Name = "Popup_SettingLanguage";

    public required Node popupTransform { get; init; }
    /// <summary>Entry 0 is the panel's own close button; entry 1 is scaled and closes the popup too.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    /// <summary>One per row of the settings' languages, in order.</summary>
    public required IReadOnlyList<LanguageLayout.Choice> languageButtons { get; init; }

    static SettingsConfig Settings => ConfigLoader.Get<SettingsConfig>(App.Current);

    protected override void OnEnable() => GameManager.Instance?.CorrectResolutionScale(popupTransform);

    protected override void Start()
    {
        GameManager.Instance?.SetCloseButtonScale(closeButtons[1], Node.Name);
        for (var i = 0; i < languageButtons.Count; i++)
        {
            var index = i;
            languageButtons[i].Button.OnClick.AddListener(() => ChangeLanguage(index));
        }
    }

    protected override void Update()
    {
        var settings = Settings;
        var selected = settings.languages.ToList().FindIndex(language => language.fullName == settings.selectedLanguage?.fullName);
        for (var i = 0; i < languageButtons.Count; i++) languageButtons[i].Selected.SetActive(i == selected);
    }

    public void ChangeLanguage(int index)
    {
        if (index < 0 || index >= Settings.languages.Count) return;
        if (GameManager.Instance is not { } game) return;
        game.OnLanguageChanged(index);
        PopupManager.Instance?.ClosePopup(Node.Name);
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
        game.LoadScene(ScreenNames.MainScene);
    }

    public void OnCloseSettingLanguage() => PopupManager.Instance?.ClosePopup(Node.Name);
}
