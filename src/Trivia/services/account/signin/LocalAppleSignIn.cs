using System.Text;
using Trivia.Platform;

namespace Trivia.Account;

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
        prompt.Ask("Apple", account => _pending.Enqueue(account is null
            ? () => failed(Cancelled)
            : () => succeeded(new AppleIdCredential(account, Encoding.UTF8.GetBytes(TokenPrefix + account.ToLowerInvariant()), account))));
    }

    public void Update()
    {
        while (_pending.TryDequeue(out var callback)) callback();
    }
}
