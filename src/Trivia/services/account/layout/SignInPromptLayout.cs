using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Account;

/// <summary>The sign-in page: a dim over everything, and a panel with the provider, the account-name box, sign in and close.</summary>
public static class SignInPromptLayout
{
    public static Node Build()
    {
        var page = new Node(SignInPrompt.Name) { Stretch = Stretch.Both };
        page.Add(ScreenParts.Dim("Dim"));
        // The page is no popup of the popup layer: its close button answers the sign-in instead.
        var frame = AccountParts.Frame("Prompt", new(900, 820), "sign_in_title", "Sign in", onClose: PopupFrame.WiredByPopup);
        page.Add(frame.Popup);

        var body = frame.Body;
        var provider = AccountParts.AtTop(body, ScreenParts.Text("Provider", "", new(0, 0), new(780, 90), 60, PopupStyle.Gold, bold: true), 0).GetComponent<Text>()!;
        var accountPrompt = AccountParts.AtTop(body, ScreenParts.Label("Prompt", "sign_in_account_prompt", "Enter your account name", new(0, 0), new(780, 80), 44, PopupStyle.Body), 110);
        var passwordPrompt = AccountParts.AtTop(body, ScreenParts.Label("PasswordPrompt", "sign_in_password_prompt", "Enter your password (8 characters or more)", new(0, 0), new(780, 80), 44, PopupStyle.Body), 110);
        // Longer in some languages: it shrinks to stay on one line above the box.
        AccountParts.Fit(passwordPrompt.GetComponent<Text>()!, 28, 44);
        passwordPrompt.SetActive(false);
        var input = AccountParts.InputBox(body, 220, "sign_in_account_prompt", "Enter your account name");
        var confirm = AccountParts.CapsuleButton("ConfirmButton", "UI/button_success", "sign_in_confirm", "Sign in", new(500, 156), Color.White);
        AccountParts.AtTop(body, confirm.Node, 400);
        page.AddComponent(new SignInPrompt { panel = frame.Panel, providerText = provider, accountInputField = input, accountPrompt = accountPrompt, passwordPrompt = passwordPrompt, confirmButton = confirm, closeButton = frame.Close });
        return page;
    }
}
