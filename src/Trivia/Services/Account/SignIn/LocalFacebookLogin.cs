using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;

namespace Trivia.Services.Account.SignIn;

/// <summary>
/// Facebook login on a machine without it: the sign-in prompt asks for the account name, and the
/// token handed back names that account, so the same name always signs in to the same user.
/// </summary>
public sealed class LocalFacebookLogin : IFacebookLogin
{
    public const string TokenPrefix = "facebook-local:";

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => AccessToken is not null;
    public string? AccessToken { get; private set; }
    public string? ProfileName { get; private set; }

    public void Init(Action initialized)
    {
        IsInitialized = true;
        initialized();
    }

    // No provider to tell on this machine.
    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> answered)
    {
        if (SignInPrompt.Current is not { } prompt)
        {
            Log.Error("Facebook login: the sign-in prompt is missing");
            answered(FacebookLoginResult.Cancelled);
            return;
        }
        prompt.Ask("Facebook", given =>
        {
            if (given is null)
            {
                answered(FacebookLoginResult.Cancelled);
                return;
            }
            AccessToken = DesktopSignInToken.Of(TokenPrefix, given.Account, given.Password);
            ProfileName = given.Account;
            answered(new FacebookLoginResult(true));
        });
    }

    public void LogOut() => (AccessToken, ProfileName) = (null, null);
}
