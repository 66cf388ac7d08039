using System.Text;
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;

namespace Trivia.Services.Account.SignIn;

/// <summary>
/// Sign in with Apple on a machine without it: offered where Apple offers it (macOS), answered
/// through the sign-in prompt, and its callbacks held until <see cref="Update"/> as Apple's are.
/// </summary>
public sealed class LocalAppleSignIn(bool isSupported) : IAppleSignIn
{
    public const string TokenPrefix = "apple-local:";
    public const string Cancelled = "The user cancelled the sign-in";

    readonly Queue<Action> _pending = new();

    public LocalAppleSignIn() : this(OperatingSystem.IsMacOS() || OperatingSystem.IsIOS()) { }

    public bool IsSupported => isSupported;

    public void LoginWithAppleId(int loginOptions, string hashedNonce, Action<AppleCredential> succeeded, Action<string> failed)
    {
        if (SignInPrompt.Current is not { } prompt)
        {
            Log.Error("Sign in with Apple: the sign-in prompt is missing");
            _pending.Enqueue(() => failed("No sign-in prompt"));
            return;
        }
        // Like Apple's identity token, the token carries the hashed nonce the sign-in was asked with.
        prompt.Ask("Apple", given => _pending.Enqueue(given is null
            ? () => failed(Cancelled)
            : () => succeeded(new AppleIdCredential(given.Account,
                Encoding.UTF8.GetBytes(DesktopSignInToken.Of(TokenPrefix, given.Account, given.Password, given.Password is null ? null : hashedNonce)),
                given.Account))));
    }

    public void Update()
    {
        while (_pending.TryDequeue(out var callback)) callback();
    }
}
