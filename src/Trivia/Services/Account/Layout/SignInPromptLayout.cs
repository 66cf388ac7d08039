using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Services.Account.Layout;

/// <summary>The sign-in page: a dim over everything, and a panel with the provider, the account-name box, sign in and close.</summary>
public static class SignInPromptLayout
{
    static readonly Vector2 PromptSize = new(780, 80);
    const float UnderProvider = 20, AboveBox = 30, AboveButton = 50;

    public static SignInPrompt Build()
    {
        var page = new Node(SignInPrompt.Name) { Stretch = Stretch.Both };
        page.Add(ScreenParts.Dim("Dim"));
        // The page is no popup of the popup layer: its close button answers the sign-in instead.
        var frame = AccountParts.Frame("Prompt", new(900, 820), "sign_in_title", "Sign in", onClose: PopupFrame.WiredByPopup);
        page.Add(frame.Popup);

        // Top down: the provider, what to type (the account name, or the password in its place), the box and sign in.
        var body = frame.Body;
        body.Column(Gaps.None);
        var provider = Labels.Box("Provider", "", Vector2.Zero, new(780, 90), 60, Palette.LightGold, bold: true);
        body.Add(provider.Node);
        var accountPrompt = Labels.Localized("Prompt", "sign_in_account_prompt", "Enter your account name", Vector2.Zero, PromptSize, 44, Palette.BodyText);
        body.Add(accountPrompt.Node).GapBefore(UnderProvider);
        var passwordPrompt = Labels.Localized("PasswordPrompt", "sign_in_password_prompt", "Enter your password (8 characters or more)", Vector2.Zero, PromptSize, 44, Palette.BodyText);
        // Longer in some languages: it shrinks to stay on one line above the box.
        AccountParts.Fit(passwordPrompt, 28, 44);
        body.Add(passwordPrompt.Node).GapBefore(UnderProvider).SetActive(false);
        var input = AccountParts.InputBox(body, "sign_in_account_prompt", "Enter your account name");
        input.Node.GapBefore(AboveBox);
        var confirm = AccountParts.CapsuleButton("ConfirmButton", CapsuleButton.Success, "sign_in_confirm", "Sign in", new(500, 156), Color.White);
        body.Add(confirm.Node).GapBefore(AboveButton);
        return page.AddComponent(new SignInPrompt { panel = frame.Panel, providerText = provider, accountInputField = input, accountPrompt = accountPrompt, passwordPrompt = passwordPrompt.Node, confirmButton = confirm, closeButton = frame.Close });
    }
}
