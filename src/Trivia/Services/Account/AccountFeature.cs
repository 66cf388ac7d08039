using Trivia.Platform.Runtime;
using Trivia.Services.Account.Layout;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

/// <summary>
/// Puts the settings, language and rename popups on the popup layer under their names, the review
/// bookkeeping in the app's services, and the stand-in sign-in page on the game manager's layer,
/// above its overlays, once the first screen stands.
/// </summary>
public static class AccountFeature
{
    public static void Register(App app)
    {
        var popups = PopupRegistry.For(app);
        popups.Register(Popup_Setting.Name, SettingsLayout.Build);
        popups.Register(Popup_SettingLanguage.Name, LanguageLayout.Build);
        popups.Register(Popup_ChangeName.Name, RenameLayout.PlayerName);
        popups.Register(Popup_ChangePetName.Name, RenameLayout.PetName);
        AppRating.For(app);
        app.Scenes.SceneLoaded += _ => PutUpSignInPage(app);
    }

    static void PutUpSignInPage(App app)
    {
        if (SignInPrompt.Current is not null || GameManager.Instance is not { } manager) return;
        var prompt = SignInPromptLayout.Build();
        prompt.Node.SetActive(false);
        manager.Node.Add(prompt.Node);
        app.Services.Register(prompt);
    }
}
